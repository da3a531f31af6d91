using System.Collections;
using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Services;

namespace Pellmoor.Rewards;

/// <summary>The extra-video quotas from the information server: a body of integers joined by dashes.</summary>
public sealed partial class PlanManager
{
    public const string WxHeaderName = "Access-Control-Allow-Headers";
    public const string WxHeaderValue = "Accept, X-Access-Token,X-Application-Name, > X-Request-Sent-Time";

    /// <summary>Logged instead of a request when no server address is set.</summary>
    public const string NoServerLine = "Information server: no address set, the extra-video quotas are not asked for";
    public const string ServerErrorLine = "Information server: connection error: ", ServerAnswerLine = "Information server answered: ";

    IEnumerator RequestOpenInfo() => RequestInfo(URL, "OpenInfo.php", null);

    /// <summary>The same request for the HTTPS endpoint; nothing starts it.</summary>
    IEnumerator RequestWxInfo() =>
        RequestInfo(URL_WX, "Wechat.php", new Dictionary<string, string> { [WxHeaderName] = WxHeaderValue });

    IEnumerator RequestInfo(string baseUrl, string page, IReadOnlyDictionary<string, string>? headers)
    {
        if (string.IsNullOrWhiteSpace(baseUrl))
        {
            World.Services.Log.Write(NoServerLine);
            yield break;
        }
        var request = World.Get(baseUrl + PlanAPP_ID + "/" + page, headers);
        yield return request.Done;
        if (request.IsError)
        {
            World.Services.Log.Write(ServerErrorLine + request.Error);
            yield break;
        }
        // The body is the server's to choose: the log shows a short, escaped summary of it.
        World.Services.Log.Write(ServerAnswerLine + LogText.Summary(request.Body));
        ApplyQuotas(request.Body, MoreAD);
    }

    /// <summary>
    /// Writes piece i of the body into entry i while the table has room; stops at the first piece that is not an
    /// optionally signed decimal integer, so the entries from there on keep their values.
    /// </summary>
    public static void ApplyQuotas(string body, int[] table)
    {
        var pieces = body.Split('-');
        for (var i = 0; i < pieces.Length && i < table.Length; i++)
        {
            if (!TryParsePiece(pieces[i], out var value)) return;
            table[i] = value;
        }
    }

    /// <summary>An optionally signed run of decimal digits that fits an int, with nothing but white space around it.</summary>
    static bool TryParsePiece(string piece, out int value)
    {
        value = 0;
        var core = piece.AsSpan().Trim();
        var digits = core.Length > 0 && core[0] is '+' or '-' ? core[1..] : core;
        if (digits.IsEmpty) return false;
        foreach (var c in digits)
            if (c is < '0' or > '9') return false;
        return int.TryParse(core, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
