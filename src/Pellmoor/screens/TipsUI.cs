using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>A toast: shows a short message for two seconds, sized to its text, then removes itself.</summary>
public class TipsUI : Component
{
    public Text? textUI;
    public UiRect? bgRect;
    /// <summary>The rectangle that is fitted around the text.</summary>
    public UiRect? csFitter;

    /// <summary>Padding around the text, in canvas units.</summary>
    public Vector2 Padding = new(56, 30);

    protected override void OnCreate()
    {
        bgRect ??= Transform.ChildCount > 0 ? Transform.GetChild(0).Object.GetComponent<UiRect>() : null;
        textUI ??= Object.GetComponentInChildren<Text>(includeHidden: true);
        csFitter ??= GetComponent<UiRect>();
        SetAlpha(0f);
    }

    public virtual void Show(string text)
    {
        if (textUI != null) textUI.Content = text;
        SetAlpha(1f);
        Fit();
        Invoke(nameof(Close), 2f);
    }

    public virtual void Close() => Destroy(Object);

    void Fit()
    {
        if (textUI == null) return;
        var size = MeasureText(textUI) + Padding;
        if (csFitter != null) csFitter.SizeDelta = size;
        if (bgRect != null && bgRect != csFitter) bgRect.SizeDelta = size;
        var textRect = textUI.GetComponent<UiRect>();
        if (textRect != null) textRect.SizeDelta = size - Padding;
    }

    /// <summary>A wide glyph (Chinese) counts as a full em, a Latin one as about half.</summary>
    static Vector2 MeasureText(Text text)
    {
        var lines = text.Plain.Split('\n');
        var widest = lines.Max(l => l.Sum(ch => ch > 0x2E80 ? 1f : 0.55f));
        return new Vector2(widest * text.FontSize, lines.Length * text.FontSize * 1.25f);
    }

    void SetAlpha(float alpha)
    {
        foreach (var g in Object.GetComponentsInChildren<Graphic>(includeHidden: true)) g.Color = g.Color.WithAlpha(alpha);
    }
}
