/*
 * Runs Program.Run in this process, with string writers for both outputs, once for each row of a
 * table of refused command lines. A row pairs the arguments with the exact error line expected, or
 * with an empty text where only the general shape of the line is checked. The word SCRIPT in a row
 * stands for a script file that the test writes first, as its path is not known when the table is
 * built.
 */
namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>Every command line that cannot be run is refused before anything starts: one line in words, exit code 2.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class BadArgumentTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The expected line begins with the command that refuses, or with pellmoor when no command is
    /// given. 9999999999 is all digits but above the int limit of 2147483647, and gets the same
    /// words as abc. Blanks alone count as an empty text for a file or folder.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--seed", "abc"], "pellmoor: --seed wants a whole number, not \"abc\"" },
        { ["play", "--seed", "9999999999"], "play: --seed wants a whole number, not \"9999999999\"" },
        { ["play", "--frames", "x"], "play: --frames wants a whole number, not \"x\"" },
        { ["play", "--frames", "0"], "play: --frames wants a positive number" },
        { ["play", "--window", "big"], "play: --window wants WIDTHxHEIGHT, such as 540x960, not \"big\"" },
        { ["play", "--screenshot", "a.png"], "play: --screenshot is taken at the last of --frames N; give both" },
        { ["play", "--data-dir", ""], "play: --data-dir wants a folder, not an empty text" },
        { ["--data-dir", "  "], "pellmoor: --data-dir wants a folder, not an empty text" },
        { ["play", "--record", ""], "play: --record wants a file, not an empty text" },
        { ["play", "--frames", "5", "--screenshot", " "], "play: --screenshot wants a file, not an empty text" },
        { ["bench", "--seconds", "NaN"], "bench: --seconds wants a number of seconds between 0 and 3600" },
        { ["bench", "--seconds", "-1"], "bench: --seconds wants a number of seconds between 0 and 3600" },
        { ["bench", "--seconds", "soon"], "bench: --seconds wants a number, not \"soon\"" },
        { ["bench", "--runs", "0"], "bench: --runs wants a number between 1 and 1000" },
        { ["bench", "--program", "SCRIPT"], "bench: --program goes with --startup and wants the game program's file" },
        { ["bench", "--startup", "--program", "no-such-game"], "bench: --program goes with --startup and wants the game program's file" },
        // The benchmark's bare window is a program of its own, never the game's.
        { ["--bare-window"], "" },
        { ["bench", "--screenshots", ""], "bench: --screenshots wants a folder, not an empty text" },
        { ["sim", "SCRIPT", "--seed", "one"], "sim: --seed wants a whole number, not \"one\"" },
        { ["sim", "SCRIPT", "--data-dir", ""], "sim: --data-dir wants a folder, not an empty text" },
        { ["play", "--lang", "fr"], "play: Argument 'fr' not recognized. Must be one of: 'en' 'zh'" },
        { ["fly"], "" },
        { ["sim"], "" },
        { ["play", "--frames"], "" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void A_bad_argument_exits_two_with_one_line_in_words(string[] args, string line)
    {
        var script = temp.File("script.txt");
        // These lines are valid, so a sim row is refused for its option and not for its script.
        File.WriteAllLines(script, ["start", "frames 1"]);
        var output = new StringWriter();
        var error = new StringWriter();
        // Only an argument that is exactly SCRIPT is replaced: sim SCRIPT --seed one becomes sim,
        // the script's path, --seed, one.
        var code = Program.Run(args.Select(a => a == "SCRIPT" ? script : a).ToArray(), new Terminal(output, error));
        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        // Fails on no line as well as on two. Splitting at \n can leave a \r at the end, which
        // TrimEnd drops below.
        var said = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        if (line.Length > 0) Assert.Equal(line, said.TrimEnd());
        // From here on the checks hold for rows without an expected text too: no .NET type name
        // such as System.Int32, no backtick as in Nullable`1, and a lower-case word with a colon
        // in front.
        Assert.DoesNotContain("System.", said);
        Assert.DoesNotContain("`", said);
        Assert.Matches("^[a-z]+: ", said);
    }
}
