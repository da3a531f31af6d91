using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Services;

/// <summary>
/// An HTTP GET in flight. A routine yields <see cref="Done"/> to wait for it; the result becomes visible only
/// when the world delivers it between frames, so game code never sees it change mid-frame.
/// </summary>
public sealed class HttpRequest
{
    volatile bool finished;
    bool delivered;

    public HttpRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsError { get; private set; }
    public string Error { get; private set; } = "";
    public string Body { get; private set; } = "";

    public bool IsDone => delivered;

    /// <summary>Whether the transport has ended the request; the world has not necessarily delivered it yet.</summary>
    public bool IsFinished => finished;

    public Wait Done => Wait.Until(() => delivered);

    /// <summary>Called by the transport, from any thread. The error is kept to one line, so its log entry is one line too.</summary>
    public void Finish(bool isError, string error, string body)
    {
        if (finished) return;
        IsError = isError;
        Error = string.Join(' ', error.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Body = body;
        finished = true;
    }

    internal bool TryDeliver()
    {
        if (!finished || delivered) return delivered;
        delivered = true;
        return true;
    }
}
