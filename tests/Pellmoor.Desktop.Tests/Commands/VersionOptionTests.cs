/*
 * Runs the program with the version option through Exe and checks exit code, output and error text
 * together. The expected version comes from Checkout, which reads it from the build properties.
 */
using Pellmoor.Desktop.Tests.Release;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary><c>pellmoor --version</c> says the version the build files give, and takes nothing beside it.</summary>
public sealed class VersionOptionTests
{
    [Fact]
    public void The_version_is_the_one_the_build_files_give()
    {
        var (code, output, error) = Exe.Run("--version");
        Assert.Equal((0, ""), (code, error));
        Assert.Equal($"Pellmoor {Checkout.Version}", output.TrimEnd());
    }

    [Theory]
    [InlineData("--version", "extra")]
    [InlineData("--version", "--seed", "3")]
    public void Anything_beside_it_is_refused_in_one_line_with_exit_two(params string[] args)
    {
        var (code, output, error) = Exe.Run(args);
        Assert.Equal((2, ""), (code, output));
        // The end is trimmed first, or a closing newline would count as a second, empty line.
        Assert.Single(error.TrimEnd().Split('\n'));
    }
}
