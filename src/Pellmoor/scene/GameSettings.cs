namespace Pellmoor;

/// <summary>Settings a launch may override: the information server's base address (from --info-url).</summary>
public sealed record GameSettings
{
    public string InfoUrl { get; init; } = PlanTuning.InfoUrl;
    public string InfoUrlWx { get; init; } = PlanTuning.InfoUrlWx;
    public string AppId { get; init; } = PlanTuning.AppId;
    public ADTYPE AdType { get; init; } = PlanTuning.AdType;

    public static GameSettings Default { get; } = new();

    /// <summary>Reads "--info-url URL" from command-line arguments; other arguments are left to their owners.</summary>
    public static GameSettings FromArgs(IReadOnlyList<string> args)
    {
        var settings = Default;
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--info-url") settings = settings with { InfoUrl = args[i + 1] };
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
