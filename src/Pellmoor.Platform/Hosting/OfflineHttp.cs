using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>Answers every request at once as a refused connection: nothing leaves a headless run.</summary>
public sealed class OfflineHttp : IHttp
{
    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var r = new HttpRequest(url);
        r.Finish(true, "Cannot connect to destination host", "");
        return r;
    }
}
