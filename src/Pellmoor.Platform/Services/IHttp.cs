namespace Pellmoor.Platform.Services;

public interface IHttp
{
    /// <summary>Starts a GET; the world delivers its result between frames.</summary>
    HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null);
}
