using Pellmoor.Rewards;
using Pellmoor.Scene;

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
    /// <summary>Builds the reward command panel over the game, for trying every popup by hand (play --commands).</summary>
    public bool CommandPanel { get; init; }

    public static GameSettings Default { get; } = new();

    /// <summary>The settings of a launch from its command line: "--lang en|zh" and "--info-url URL", each null when not given.</summary>
    public static GameSettings For(string? language, string? infoUrl) =>
        Default with { Language = language, InfoUrl = infoUrl?.Trim() ?? Default.InfoUrl };

    /// <summary>Whether an information server is named, so a real request goes out.</summary>
    public bool AsksInfoServer => !string.IsNullOrWhiteSpace(InfoUrl);
}
