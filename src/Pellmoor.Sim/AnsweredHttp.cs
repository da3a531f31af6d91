using Pellmoor.Platform.Services;

namespace Pellmoor.Sim;

/// <summary>
/// The script runner's network: a request really goes out, but the frame that starts it waits for the answer
/// (or the transport's timeout), so a script sees the same answer whatever the machine's speed.
/// </summary>
public sealed class AnsweredHttp : IHttp, IDisposable
{
    readonly HttpClientHttp transport = new();

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = transport.Get(url, headers);
        // The transport ends every request within its timeout; the margin only guards against a stuck thread pool.
        SpinWait.SpinUntil(() => request.IsFinished, transport.Timeout + TimeSpan.FromSeconds(5));
        return request;
    }

    public void Dispose() => transport.Dispose();
}
