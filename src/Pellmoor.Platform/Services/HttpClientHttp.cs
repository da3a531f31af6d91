namespace Pellmoor.Platform;

/// <summary>
/// HTTP GET over the network. The request runs off the main thread and ends through <see cref="HttpRequest.Finish"/>,
/// so a frame never waits for it. A slow server, an oversized body or a refused connection ends as an error.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    readonly HttpClient client;
    readonly long maxBodyBytes;

    public HttpClientHttp(TimeSpan? timeout = null, long maxBodyBytes = DefaultMaxBodyBytes)
    {
        // Our own timeout below covers the whole request; the client's default of 100 s would only hide it.
        client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        Timeout = timeout ?? DefaultTimeout;
        this.maxBodyBytes = maxBodyBytes;
    }

    /// <summary>A quota answer is a few dozen bytes; anything near this size is not one.</summary>
    public const long DefaultMaxBodyBytes = 16 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public TimeSpan Timeout { get; }

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = new HttpRequest(url);
        HttpRequestMessage message;
        try
        {
            message = new HttpRequestMessage(HttpMethod.Get, url);
            if (headers != null)
                foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // A malformed address is a failed request like any other, never an exception in the game's frame.
            request.Finish(true, e.Message, "");
            return request;
        }
        _ = Task.Run(() => Send(message, request));
        return request;
    }

    async Task Send(HttpRequestMessage message, HttpRequest request)
    {
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Finish(true, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}", "");
                return;
            }
            if (response.Content.Headers.ContentLength > maxBodyBytes)
            {
                request.Finish(true, "Response body too large", "");
                return;
            }
            var body = await ReadCapped(response.Content, cancel.Token).ConfigureAwait(false);
            if (body == null) request.Finish(true, "Response body too large", "");
            else request.Finish(false, "", body);
        }
        catch (OperationCanceledException)
        {
            request.Finish(true, "Request timeout", "");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            request.Finish(true, e.Message, "");
        }
        finally
        {
            message.Dispose();
        }
    }

    async Task<string?> ReadCapped(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBodyBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        var charset = content.Headers.ContentType?.CharSet;
        return EncodingOf(charset).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static System.Text.Encoding EncodingOf(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return System.Text.Encoding.UTF8;
        try { return System.Text.Encoding.GetEncoding(charset.Trim('"')); }
        catch (ArgumentException) { return System.Text.Encoding.UTF8; }
    }

    public void Dispose() => client.Dispose();
}
