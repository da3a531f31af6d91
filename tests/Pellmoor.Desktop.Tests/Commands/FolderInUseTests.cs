/*
 * Occupies a data folder in one of three ways (a lock taken by the test, a directory where the
 * lock file belongs, a running writer process) and then starts the real program on it through Exe.
 * A refusal is checked by exit code, outputs and the absence of a save file. Data only names a
 * folder inside the test's temp folder and does not create it.
 */
using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>One game per data folder: a second copy on a folder in use is refused in one line, with exit code 2.</summary>
public sealed class FolderInUseTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    string Data => Path.Combine(temp.Path, "data");

    string Script()
    {
        var path = Path.Combine(temp.Path, "script.txt");
        File.WriteAllLines(path, ["start", "frames 2", "print save Pellmoor_Level"]);
        return path;
    }

    [Theory]
    [InlineData("play")]
    [InlineData("sim")]
    public void A_second_copy_on_a_folder_in_use_says_so_and_exits_two(string command)
    {
        // Held until the test returns, so the child process meets a lock that another process
        // owns.
        using var held = FolderLock.Take(Data);
        string[] args = command == "sim" ? ["sim", Script(), "--data-dir", Data] : ["play", "--data-dir", Data];
        var (code, output, error) = Exe.Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal(FolderLock.InUseLine(command, Data), error.TrimEnd());
        // The lock has to be asked for before the save is opened, or a refused copy would leave a
        // save file here.
        Assert.False(File.Exists(Path.Combine(Data, DataFolder.FileName)), "the refused copy opened the save");
    }

    [Theory]
    [InlineData("play")]
    [InlineData("sim")]
    public void A_folder_whose_lock_file_cannot_be_used_is_refused_in_one_line(string command)
    {
        // Stands for a lock file this user can neither read nor write.
        Directory.CreateDirectory(Path.Combine(Data, FolderLock.FileName));
        string[] args = command == "sim" ? ["sim", Script(), "--data-dir", Data] : ["play", "--data-dir", Data];
        var (code, output, error) = Exe.Run(args);
        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith($"{command}: the lock file ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(File.Exists(Path.Combine(Data, DataFolder.FileName)), "the refused copy opened the save");
    }

    [Fact]
    public void A_sim_on_a_fresh_folder_of_its_own_is_not_stopped_by_a_folder_in_use()
    {
        // The sim below gets no --data-dir, so the lock on Data must not concern it.
        using var held = FolderLock.Take(Data);
        Assert.Equal(0, Exe.Run("sim", Script()).Code);
    }

    [Fact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        using (var writer = Exe.StartWriter("--data-dir", Data))
        {
            // Once it reports a frame it holds the folder.
            Assert.NotNull(writer.StandardOutput.ReadLine());
            // Shows that the lock is really held while the writer lives; without this the
            // successful run after the kill would prove nothing.
            Assert.Equal(2, Exe.Run("sim", Script(), "--data-dir", Data).Code);
            writer.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, so the next run could still meet the lock
            // without this.
            writer.WaitForExit();
        }
        var (code, output, error) = Exe.Run("sim", Script(), "--data-dir", Data);
        Assert.Equal((0, ""), (code, error));
        Assert.Contains("\"value\":1", output);
    }
}
