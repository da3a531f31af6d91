/*
 * Maps a layout number, counted from 1, to the board and column colours and the gloss of that
 * level. The table is one shared array whose order decides which layout gets which look, so moving
 * an entry restyles levels.
 */
using Pellmoor.Platform.Rendering;

namespace Pellmoor.Scene;

public static class LayoutThemes
{
    /// <summary>Layouts 1 to 10 in order; index = layout - 1.</summary>
    public static readonly LayoutTheme[] All =
    [
        new("stone", Color.Hex("#B8B2A7"), Color.Hex("#8F8A80"), Color.Hex("#9C968C")),
        new("brick", Color.Hex("#C2553A"), Color.Hex("#9E3F2A"), Color.Hex("#B5654B")),
        new("marble", Color.Hex("#F2EFEA"), Color.Hex("#CFC8BE"), Color.Hex("#E8E4DE"), 0.6f),
        new("jade", Color.Hex("#5FB98E"), Color.Hex("#3E9670"), Color.Hex("#7CCBA5"), 0.5f),
        new("ice", Color.Hex("#BFE6F5"), Color.Hex("#86C6E3"), Color.Hex("#D6F1FA"), 0.8f),
        new("wood", Color.Hex("#C48A4E"), Color.Hex("#9C6A37"), Color.Hex("#A8773F")),
        new("sandstone", Color.Hex("#E6C98A"), Color.Hex("#C9A55C"), Color.Hex("#DDBE7E")),
        new("obsidian", Color.Hex("#4A4452"), Color.Hex("#7A3A32"), Color.Hex("#2F2A35"), 0.7f),
        new("candy", Color.Hex("#F28DB2"), Color.Hex("#FFF0F5"), Color.Hex("#F5A9C6"), 0.3f),
        new("gold", Color.Hex("#E8C04A"), Color.Hex("#B98A24"), Color.Hex("#F0D27A"), 0.9f),
    ];

    /// <summary>
    /// Clamps before subtracting, so a number out of range gets the nearest end instead of
    /// throwing: 3 gives index 2, marble; 0 gives stone; 12 gives gold.
    /// </summary>
    public static LayoutTheme Of(int layout) => All[Math.Clamp(layout, 1, All.Length) - 1];
}
