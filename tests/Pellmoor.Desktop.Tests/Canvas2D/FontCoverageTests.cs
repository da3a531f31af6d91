using Pellmoor.Desktop.Canvas2D;

namespace Pellmoor.Desktop.Tests.Canvas2D;

[Collection(OneWorldAtATime.Name)]
public class FontCoverageTests
{
    /// <summary>Set to 1 to rewrite the character list from what the game shows (the font script does this first).</summary>
    const string WriteVariable = "PELLMOOR_WRITE_CHARS";

    static readonly Lazy<SortedSet<int>> shown = new(ShownCharacters.Gather);

    static string CharsFile => Path.Combine(ShownCharacters.FontFolder, FontAtlas.CharsFile);

    [Fact]
    public void Every_character_the_game_can_show_is_in_the_font()
    {
        var font = FontCmap.Read(Path.Combine(ShownCharacters.FontFolder, FontAtlas.FontFile));
        var missing = shown.Value.Where(c => !font.Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"the font lacks \"{ShownCharacters.AsList(missing)}\": run assets/fonts/regenerate.sh");
    }

    [Fact]
    public void The_character_list_is_what_the_game_shows()
    {
        var gathered = ShownCharacters.AsList(shown.Value);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1") File.WriteAllText(CharsFile, gathered);
        Assert.True(gathered == File.ReadAllText(CharsFile), "the character list is out of date: run assets/fonts/regenerate.sh");
    }

    [Fact]
    public void The_font_is_a_subset_that_maps_the_space_and_basic_latin()
    {
        var font = FontCmap.Read(Path.Combine(ShownCharacters.FontFolder, FontAtlas.FontFile));
        Assert.All(Enumerable.Range(0x20, 0x7F - 0x20), c => Assert.Contains(c, font));
        // A character no text uses is cut away, so the map is really read and the file stays small.
        Assert.DoesNotContain('龍', font);
        Assert.InRange(font.Count, shown.Value.Count, shown.Value.Count + 16);
    }
}
