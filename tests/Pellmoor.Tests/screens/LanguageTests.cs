/*
 * Checks how the game chooses between Chinese and English, from the locale name to the text on a
 * label. ProcessLanguage turns a locale or an override into a SystemLanguage, Language.IsChinese()
 * reduces that to a yes or no, and the label components show one of their two strings. The private
 * Label() helper builds a label in a running world for the small cases; the others read the real
 * screens or the output of a SimRunner script.
 */
using System.Globalization;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.Sim;

namespace Pellmoor.Tests.Screens;

public class LanguageTests
{
    /// <summary>
    /// The three Chinese values show the Chinese text; Japanese and Unknown fall to English, as
    /// there is no third version.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "开始")]
    [InlineData(SystemLanguage.ChineseSimplified, "开始")]
    [InlineData(SystemLanguage.ChineseTraditional, "开始")]
    [InlineData(SystemLanguage.Japanese, "Start")]
    [InlineData(SystemLanguage.English, "Start")]
    [InlineData(SystemLanguage.Unknown, "Start")]
    public void A_label_shows_the_version_of_the_system_language(SystemLanguage language, string shown)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Language = language });
        Assert.Equal(shown, Label(run, "开始", "Start").Content);
    }

    [Fact]
    public void An_empty_english_version_shows_an_empty_label()
    {
        // The helper first writes "unset" into the label, so a version without text must still be
        // written over it and not be passed over as missing.
        using var run = new HeadlessGame();
        Assert.Equal("", Label(run, "开始", "").Content);
    }

    [Fact]
    public void Placeholders_take_the_arguments_in_order()
    {
        using var run = new HeadlessGame();
        var text = Label(run, "{0} 米", "{0} m");
        // The chosen version serves as the format: "{0} m" with 12 gives "12 m".
        text.GetComponent<LangText>()!.UpdateText(12);
        Assert.Equal("12 m", text.Content);
    }

    [Fact]
    public void The_test_is_asked_afresh_each_time()
    {
        using var run = new HeadlessGame();
        Assert.False(Language.IsChinese());
        // Changed between two calls in the same game, so an answer remembered from the first call
        // would fail the second.
        run.Host.Language.Language = SystemLanguage.ChineseTraditional;
        Assert.True(Language.IsChinese());
    }

    [Fact]
    public void Every_fixed_label_of_the_screens_has_both_versions()
    {
        using var run = new HeadlessGame();
        // Hidden objects are asked for too, because many panels are off at the start. The check
        // for an empty result is needed, as Assert.All passes on one.
        var labels = run.World.FindAll<TextSwitch>(includeHidden: true);
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.ChineseStr) || string.IsNullOrWhiteSpace(l.EnglishStr), l.Object.Name));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "全力冲刺", "浇水")]
    [InlineData(SystemLanguage.English, "Sprint", "WATER")]
    public void The_offer_buttons_are_labelled_in_the_system_language(SystemLanguage language, string prop, string barrel)
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { Language = language });
        run.Host.Frame();
        // A label picks its version when it is first shown, as the game shows an offer.
        static string Label(SceneObject? button, string label)
        {
            // Inside this test the local Label stands in front of the helper of the same name. It
            // must show the button first and read the text afterwards.
            button!.SetActive(true);
            return button.Transform.Find("ButBg/" + label)!.Object.GetComponent<Text>()!.Content;
        }
        Assert.Equal(prop, Label(run.Ui.ProPBut, "BoxTips"));
        Assert.Equal(barrel, Label(run.Ui.BarrelProPBut, "Label"));
    }

    /// <summary>
    /// Script or region decides between the two kinds of Chinese, and plain "zh" stays Chinese.
    /// Both "-" and "_" separate the parts, and an encoding such as ".UTF-8" does not matter. A
    /// language outside the list gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_map_to_languages(string name, SystemLanguage expected) =>
        Assert.Equal(expected, ProcessLanguage.FromName(name));

    /// <summary>
    /// The invariant culture names no language, so FromCulture needs an answer of its own for it.
    /// </summary>
    [Fact]
    public void The_invariant_locale_counts_as_english() =>
        Assert.Equal(SystemLanguage.English, ProcessLanguage.FromCulture(CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("zh", "加载中...")]
    [InlineData("en", "LOADING...")]
    public void A_script_run_with_a_language_setting_shows_its_labels(string language, string shown)
    {
        var output = new StringWriter();
        var settings = GameSettings.Default with { Language = language };
        // The script starts the game, runs one frame and prints the loading text; 0 is the result
        // of a run without failure.
        Assert.Equal(0, SimRunner.Run("start\nframes 1\nprint LoadPanel.text.Content\n", null, 1, false, output, new StringWriter(), settings));
        // The quotes are part of what print writes, so the whole text must match and not just a
        // piece of it.
        Assert.Contains("\"" + shown + "\"", output.ToString());
    }

    [Fact]
    public void The_override_wins_over_the_process_locale()
    {
        // Two opposite overrides on the same machine: whatever its locale is, at least one of them
        // differs from it.
        Assert.Equal(SystemLanguage.Chinese, new ProcessLanguage("zh").Language);
        Assert.Equal(SystemLanguage.English, new ProcessLanguage("en").Language);
    }

    /// <summary>A label made as the scene makes one: both versions are in place before its creation hook runs.</summary>
    static Text Label(HeadlessGame run, string chinese, string english)
    {
        var o = run.World.Build(() =>
        {
            var label = run.World.CreateObject("Label", run.Ui.Canvas);
            label.AddComponent<UiRect>();
            // A mark that stays visible if LangText never writes its version.
            label.AddComponent<Text>().Content = "unset";
            var swap = label.AddComponent<LangText>();
            swap.ChineseStr = chinese;
            swap.EnglishStr = english;
            return label;
        });
        return o.GetComponent<Text>()!;
    }
}
