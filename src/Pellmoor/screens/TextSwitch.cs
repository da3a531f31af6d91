using System.Globalization;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>
/// Puts the Chinese or the English version on the label of its object. Scene labels carry one of the three names
/// below; they share this one behaviour.
/// </summary>
public abstract class TextSwitch : Component
{
    public string ChineseStr = "";
    public string EnglishStr = "";
    public Text? _text;
    object[] shownWith = [];

    protected override void OnCreate()
    {
        _text = GetComponent<Text>();
        if (_text != null) _text.Content = Chosen;
    }

    /// <summary>The chosen version used as a format: "{0}", "{1}", ... become the arguments in order.</summary>
    public void UpdateText(params object[] strs)
    {
        shownWith = strs;
        _text ??= GetComponent<Text>();
        if (_text != null) _text.Content = string.Format(CultureInfo.InvariantCulture, Chosen, strs);
    }

    /// <summary>
    /// Puts new words on a switching label: both versions are replaced, so the label shows them whether it was
    /// shown before or switches to them when first shown.
    /// </summary>
    public static void Say(Text? label, string chinese, string english)
    {
        if (label?.GetComponent<TextSwitch>() is not { } swap) return;
        swap.ChineseStr = chinese;
        swap.EnglishStr = english;
        swap._text = label;
        swap.shownWith = [];
        label.Content = swap.Chosen;
    }

    /// <summary>Shows the version of the language now chosen, with the arguments it was last given.</summary>
    public void Refresh()
    {
        if (shownWith.Length > 0) UpdateText(shownWith);
        else if ((_text ??= GetComponent<Text>()) is { } text) text.Content = Chosen;
    }

    string Chosen => LanguageIsChinese() ? ChineseStr : EnglishStr;

    static bool LanguageIsChinese() => Language.IsChinese();
}
