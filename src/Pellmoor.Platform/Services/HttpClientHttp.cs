using System.Net;

namespace Pellmoor.Platform.Services;

/// <summary>
/// HTTP GET over the network. The request runs off the main thread and ends through <see cref="HttpRequest.Finish"/>,
/// so a frame never waits for it. Only http and https are asked, redirects too; every failure of whatever kind
/// (a slow or silent server, an oversized body, a refused connection, an odd answer) ends the request as an error.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    readonly HttpClient client;
    readonly long maxBodyBytes;

    public HttpClientHttp(TimeSpan? timeout = null, long maxBodyBytes = DefaultMaxBodyBytes)
    {
        // Redirects are followed here, so each target's scheme is checked; our own timeout covers the whole
        // request, where the client's default of 100 s would only hide it.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        Timeout = timeout ?? DefaultTimeout;
        this.maxBodyBytes = maxBodyBytes;
    }

    /// <summary>A quota answer is a few dozen bytes; anything near this size is not one.</summary>
    public const long DefaultMaxBodyBytes = 16 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);
    /// <summary>Redirects followed before a request gives up, so a loop of them ends.</summary>
    public const int MostRedirects = 5;

    public TimeSpan Timeout { get; }

    /// <summary>Whether the text is an absolute http or https address, the only kinds the game asks.</summary>
    public static bool IsWebAddress(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsWeb(uri);

    static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = new HttpRequest(url);
        // A malformed or foreign address is a failed request like any other, never an exception in the game's frame.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWeb(uri))
            request.Finish(true, "not an http or https address: " + url, "");
        else _ = Task.Run(() => Send(uri, headers, request));
        return request;
    }

    async Task Send(Uri uri, IReadOnlyDictionary<string, string>? headers, HttpRequest request)
    {
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                if (headers != null)
                    foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
                using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (!IsWeb(next)) request.Finish(true, $"redirect to a {next.Scheme}: address refused", "");
                    else if (redirects == MostRedirects) request.Finish(true, $"more than {MostRedirects} redirects", "");
                    else
                    {
                        uri = next;
                        continue;
                    }
                    return;
                }
                await Answer(response, request, cancel.Token).ConfigureAwait(false);
                return;
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            request.Finish(true, "Request timeout", "");
        }
        catch (Exception e)
        {
            request.Finish(true, e.Message, "");
        }
    }

    static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    async Task Answer(HttpResponseMessage response, HttpRequest request, CancellationToken cancel)
    {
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
        var body = await ReadCapped(response.Content, cancel).ConfigureAwait(false);
        if (body == null) request.Finish(true, "Response body too large", "");
        else request.Finish(false, "", body);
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

    /// <summary>The answer's character set, or UTF-8 for one that is unknown or not supported here (UTF-7, say).</summary>
    static System.Text.Encoding EncodingOf(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return System.Text.Encoding.UTF8;
        try { return System.Text.Encoding.GetEncoding(charset.Trim('"')); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException) { return System.Text.Encoding.UTF8; }
    }

    public void Dispose() => client.Dispose();
}
