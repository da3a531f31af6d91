namespace Pellmoor;

/// <summary>
/// Settings a launch may override from the command line: the information server's base address (--info-url)
/// and the language (--lang en|zh) that stands in for the system language.
/// </summary>
public sealed record GameSettings
{
    public string InfoUrl { get; init; } = PlanTuning.InfoUrl;
    public string InfoUrlWx { get; init; } = PlanTuning.InfoUrlWx;
    public string AppId { get; init; } = PlanTuning.AppId;
    public ADTYPE AdType { get; init; } = PlanTuning.AdType;
    /// <summary>"en" or "zh" when the command line chose; null lets the process locale decide.</summary>
    public string? Language { get; init; }

    /// <summary>Whether the information server was named on the command line, so a real request should go out.</summary>
    public bool HasInfoUrl { get; init; }

    public static GameSettings Default { get; } = new();

    /// <summary>Reads "--info-url URL" and "--lang en|zh" from command-line arguments; other arguments are left to their owners.</summary>
    public static GameSettings FromArgs(IReadOnlyList<string> args)
    {
        var settings = Default with { Language = LanguageFromArgs(args) };
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--info-url") settings = settings with { InfoUrl = args[i + 1], HasInfoUrl = true };
        return settings;
    }

    /// <summary>The value of "--lang en|zh", or null when the process locale should decide.</summary>
    public static string? LanguageFromArgs(IReadOnlyList<string> args)
    {
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--lang" && args[i + 1] is "en" or "zh") return args[i + 1];
        return null;
    }
}
