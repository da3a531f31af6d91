namespace Pellmoor.Platform.UI;

/// <summary>Interface text; may carry &lt;color=#RRGGBB&gt; markup.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    /// <summary>A dark outline around the letters, for text over the scene.</summary>
    public bool Outline { get; set; }

    /// <summary>The content without markup, as a player reads it.</summary>
    public string Plain => RichText.Strip(Content);
}
