using System.Globalization;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// Puts the Chinese or the English version on the label of its object. Scene labels carry one of the three names
/// below; they share this one behaviour.
/// </summary>
public abstract class TextSwitch : Component
{
    public string ChineseStr = "";
    public string EnglishStr = "";
    public Text? _text;

    protected override void OnCreate()
    {
        _text = GetComponent<Text>();
        if (_text != null) _text.Content = Chosen;
    }

    /// <summary>The chosen version used as a format: "{0}", "{1}", ... become the arguments in order.</summary>
    public void UpdateText(params object[] strs)
    {
        _text ??= GetComponent<Text>();
        if (_text != null) _text.Content = string.Format(CultureInfo.InvariantCulture, Chosen, strs);
    }

    string Chosen => LanguageIsChinese() ? ChineseStr : EnglishStr;

    static bool LanguageIsChinese() => Language.IsChinese();
}

public sealed class LangText : TextSwitch;

public sealed class LanguageText : TextSwitch;

public sealed class CnTransfer : TextSwitch;
