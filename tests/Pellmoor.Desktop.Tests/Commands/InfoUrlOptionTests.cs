/*
 * Passes --info-url to the real program in a child process and checks what becomes of the address.
 * Another scheme, or text that is no address, must end in exit code 2 and a line quoting the text
 * as given. An http address must get as far as being asked, which the script's printed log shows.
 */
using Pellmoor.Rewards;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>Only http and https information servers are asked; anything else is refused before the game starts.</summary>
public sealed class InfoUrlOptionTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("play", "file:///etc/")]
    [InlineData("play", "ftp://127.0.0.1/Byte/class/")]
    [InlineData("sim", "file:///etc/")]
    [InlineData("sim", "gopher://127.0.0.1/")]
    [InlineData("sim", "not an address")]
    public void A_foreign_address_is_refused_at_start_with_exit_two(string command, string url)
    {
        var script = temp.File("script.txt");
        File.WriteAllLines(script, ["start", "frames 1"]);
        // Only sim takes a script; play is given the temp folder for its data instead.
        string[] args = command == "sim" ? ["sim", script, "--info-url", url] : ["play", "--data-dir", temp.Path, "--info-url", url];
        var (code, output, error) = Exe.Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal($"{command}: --info-url wants an http or https address, such as http://127.0.0.1:8080/Byte/class/, not \"{url}\"", error.TrimEnd());
    }

    [Fact]
    public void An_http_address_is_taken()
    {
        var script = temp.File("script.txt");
        File.WriteAllLines(script, ["start", "frames 1", "print log"]);
        var (code, output, error) = Exe.Run("sim", script, "--info-url", LoopbackServer.RefusingUrl());
        Assert.Equal((0, ""), (code, error));
        // The request fails, and its error line in the log proves the address was used; the run
        // itself still exits 0.
        Assert.Contains(PlanManager.ServerErrorLine, output);
    }
}
