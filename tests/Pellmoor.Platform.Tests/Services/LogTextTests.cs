/*
 * Checks that LogText.Summary turns outside text into one printable line: control and direction
 * characters become escapes, a backslash is doubled, and other scripts stay as they are.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Tests.Services;

public class LogTextTests
{
    [Theory]
    [InlineData("0-1-2", "0-1-2")]
    [InlineData("a\nb\r\nc\td", @"a\nb\r\nc\td")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", @"\u001b[2J\u001b]0;owned\u0007")]
    [InlineData("back\\slash", @"back\\slash")]
    [InlineData("\u202Eright to left\u200B", @"\u202eright to left\u200b")]
    [InlineData("\0", @"\u0000")]
    [InlineData("额度 5", "额度 5")]
    public void Outside_text_is_shown_on_one_visible_line(string text, string shown)
    {
        Assert.Equal(shown, LogText.Summary(text));
    }

    [Fact]
    public void A_long_text_is_cut_short_with_its_length()
    {
        // The length reported is that of the whole text, not of the part shown.
        var summary = LogText.Summary(new string('7', 100_000));
        Assert.Equal(new string('7', LogText.MostShown) + "… (100000 characters)", summary);
    }
}
