namespace Pellmoor.Desktop.Commands;

/// <summary>What the command line asks of a windowed run.</summary>
public sealed record DesktopOptions
{
    public string? Language { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? InfoUrl { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Where the play is written as a sim script, to be replayed without a window.</summary>
    public string? Record { get; init; }
    /// <summary>Interstitials show the phone's full-screen placeholder instead of being answered at once.</summary>
    public bool PhoneAds { get; init; }
    /// <summary>The reward command panel over the game (F2 hides and shows it).</summary>
    public bool Commands { get; init; }
    /// <summary>Every log line on the terminal too, not only those a player needs.</summary>
    public bool Verbose { get; init; }
    /// <summary>The clock the game starts from instead of the computer's, going on from there in real time.</summary>
    public DateTime? Clock { get; init; }
    /// <summary>A sim script to play in the window in place of the mouse and keys.</summary>
    public string? Script { get; init; }
    /// <summary>A clock of its own that moves with the frames (a script's), in place of the system's.</summary>
    public DateTime? FrameClock { get; init; }
    /// <summary>A network that is there or not as set, in place of asking the system's.</summary>
    public bool? Network { get; init; }

    /// <summary>"540x960" to a size; null when the text is not two positive numbers.</summary>
    public static (int, int)? ParseSize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 ? (w, h) : null;
    }
}
