using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellmoor.Testing;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1: it answers every GET with one status and body, or never answers.
/// It records the request lines it saw and stops when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<string> requests = new();
    readonly Task loop;

    public LoopbackServer(string body, int status = 200, bool silent = false)
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(() => Serve(body, status, silent));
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

    async Task Serve(string body, int status, bool silent)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(client, body, status, silent));
        }
    }

    async Task Answer(TcpClient client, string body, int status, bool silent)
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
                if (silent)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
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
