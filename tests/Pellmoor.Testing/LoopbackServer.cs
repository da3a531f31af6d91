using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellmoor.Testing;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1: it answers every GET with one status and body, or with whatever
/// bytes it is given (a hostile server), at once or a byte at a time, or never answers. It records the request
/// lines it saw and stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<string> requests = new();
    readonly Task loop;

    readonly Func<string, byte[]>? answer;
    readonly TimeSpan pause;

    /// <param name="contentType">The answer's content type, charset and all.</param>
    /// <param name="location">A Location header to send, for a redirect status.</param>
    public LoopbackServer(string body, int status = 200, bool silent = false, string contentType = "text/plain; charset=utf-8", string? location = null)
        : this(silent ? null : _ => Response(status, Encoding.UTF8.GetBytes(body), contentType, location))
    {
    }

    /// <param name="answer">The raw bytes sent back for a request line; null never answers.</param>
    /// <param name="pause">When set, the answer goes out a byte at a time with this pause between bytes.</param>
    public LoopbackServer(Func<string, byte[]>? answer, TimeSpan pause = default)
    {
        this.answer = answer;
        this.pause = pause;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(Serve);
    }

    /// <summary>A well-formed answer with this status, body and headers.</summary>
    public static byte[] Response(int status, byte[] body, string contentType = "text/plain; charset=utf-8", string? location = null)
    {
        var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: {contentType}\r\n" +
            (location != null ? $"Location: {location}\r\n" : "") + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}/Byte/class/";

    public IReadOnlyList<string> Requests
    {
        get { lock (requests) return requests.ToList(); }
    }

    /// <summary>A base address on which nothing listens, so a connection is refused at once.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/Byte/class/";
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            try
            {
                var line = await reader.ReadLineAsync(stop.Token);
                lock (requests) requests.Add(line ?? "");
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                if (answer == null)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var bytes = answer(line ?? "");
                if (pause <= TimeSpan.Zero) await stream.WriteAsync(bytes, stop.Token);
                else
                    for (var i = 0; i < bytes.Length; i++)
                    {
                        await stream.WriteAsync(bytes.AsMemory(i, 1), stop.Token);
                        await Task.Delay(pause, stop.Token);
                    }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
