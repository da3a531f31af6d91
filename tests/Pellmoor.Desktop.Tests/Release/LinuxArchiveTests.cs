/*
 * Unpacks the Linux release archive into a temporary folder and tries it from there: its contents
 * and size, its start-up time, a run from a read-only folder, and a menu install followed by an
 * uninstall. Each test unpacks through Unpack, which gets the path from Dist.Archive, so a missing
 * archive skips or fails the test. Games run through PlayerMachine.Run or GameProcess.RunWith, and
 * the files a player would find afterwards are looked for under Home, inside the same temporary
 * folder.
 */
using Pellmoor.Desktop.Tests.Window;
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>The Linux archive as a player gets it: unpacked where they like, read-only, run without .NET, put in the menu without root.</summary>
[Collection(MeasuredWindowCollection.Name)]
public sealed class LinuxArchiveTests(XServer x) : IDisposable
{
    /// <summary>A download a casual player does not think twice about.</summary>
    const long MostBytes = 45_000_000;

    static readonly int[] IconSizes = [48, 128, 256];

    readonly TempFolder temp = new();

    string Folder => temp.Path;

    /// <summary>
    /// PlayerMachine.Run makes this folder when it adds its bin of launcher tools. It lies outside
    /// the unpacked game, so saving works while that is read-only.
    /// </summary>
    string Home => Path.Combine(Folder, "home");

    /// <summary>Unpacks the archive under the given folder name and answers the game's folder in it.</summary>
    string Unpack(string under)
    {
        var dir = Path.Combine(Folder, under);
        Directory.CreateDirectory(dir);
        PlayerMachine.Tool("tar", null, "-xzf", Dist.Archive("linux-x64"), "-C", dir);
        return Path.Combine(dir, $"pellmoor-{Checkout.Version}-linux-x64");
    }

    /// <summary>
    /// Looks at the owner's execute bit alone; on Windows the answer is false, since Unix file
    /// modes cannot be read there.
    /// </summary>
    static bool Executable(string path) => !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;

    [Fact]
    public void The_archive_holds_the_launcher_entry_icons_installer_and_the_whole_runtime_within_its_size()
    {
        // The lower bound of 1 makes an empty archive fail as well as one that is too big.
        Assert.InRange(new FileInfo(Dist.Archive("linux-x64")).Length, 1, MostBytes);
        var top = Unpack("listed");
        foreach (var program in new[] { "pellmoor", "install.sh", "lib/pellmoor" }) Assert.True(Executable(Path.Combine(top, program)), program + " can be run");
        Assert.True(File.Exists(Path.Combine(top, "pellmoor.desktop")));
        foreach (var size in IconSizes) Assert.True(File.Exists(Path.Combine(top, "icons", $"pellmoor-{size}.png")), $"the {size} px icon");
        // Self-contained: the runtime itself is in the folder, and the game's own files are compiled ahead.
        Assert.True(File.Exists(Path.Combine(top, "lib", "libcoreclr.so")), "the runtime comes with the game");
        Assert.True(File.Exists(Path.Combine(top, "lib", "assets", "fonts", "wqy-microhei-subset.ttf")), "the font comes with the game");
        Assert.Empty(Directory.GetFiles(top, "*.pdb", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(top, "bare-window*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Its_start_up_from_the_unpacked_folder_is_timed_beside_the_bare_window()
    {
        x.Need();
        var top = Unpack("timed");
        // Points the cache into the temporary folder, so the timing does not depend on the cache
        // of whoever runs the tests.
        var cache = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(Folder, "cache") };
        var (code, output, err) = GameProcess.RunWith(x.Display, cache, "bench", "--startup", "--runs", "1", "--program", Path.Combine(top, "pellmoor"));
        Assert.True(code == 0, err);
        // Only the last line of the output has to be the JSON result; whatever is printed before
        // it is ignored.
        Assert.Matches("^\\{\"startup\":\\{\"game\":\\{\"p50\":[0-9.]+,.*\"ratio_p50\":[0-9.]+\\}\\}$", output.Trim().Split('\n')[^1]);
    }

    [Fact]
    public void Unpacked_read_only_and_run_without_dotnet_it_shows_the_main_screen_and_keeps_its_files_in_the_home_folder()
    {
        x.Need();
        var top = Unpack("games");
        var shot = Path.Combine(Folder, "main.png");
        // Comes after the unpacking, since it takes write permission away. Its disposal at the end
        // of the test unmounts the folder and gives the permission back before temp is disposed.
        using var readOnly = new ReadOnlyFolder(top);
        var run = PlayerMachine.Run(Home, x.Display, Path.Combine(top, "pellmoor"), "play", "--lang", "en", "--window", "540x960", "--frames", "420", "--screenshot", shot);
        Assert.True(run.Code == 0, run.Err);
        new Screenshot(shot).ShowsTheMainScreen();
        // Root can write despite the permissions where the read-only mount is refused, so names,
        // lengths and write times are compared with those taken before the run.
        Assert.True(readOnly.Unchanged(out var written), "the game wrote beside itself: " + written);
        // Run removes the XDG_ variables, so the game has to fall back to the default places under
        // HOME.
        Assert.True(File.Exists(Path.Combine(Home, ".local", "share", "pellmoor", DataFolder.FileName)), "the save is in the user's data folder");
        Assert.True(File.Exists(Path.Combine(Home, ".cache", "pellmoor", StartupProfile.FileName)), "the start-up's list is in the user's cache folder");

        // A null display takes DISPLAY out of the environment, so this and the script run below
        // must work without a window.
        var version = PlayerMachine.Run(Home, null, Path.Combine(top, "pellmoor"), "--version");
        Assert.Equal((0, $"Pellmoor {Checkout.Version}"), (version.Code, version.Out.TrimEnd()));
        // The script runner walks the game's types by reflection: the player's build keeps all of them.
        var script = Path.Combine(Checkout.Root, "examples", "tutorial.txt");
        var sim = PlayerMachine.Run(Home, null, Path.Combine(top, "pellmoor"), "sim", script);
        Assert.True(sim.Code == 0, sim.Err);
        Assert.NotEmpty(sim.Out);
    }

    [Fact]
    public void Installed_without_root_its_entry_validates_starts_the_game_and_goes_again_on_uninstall()
    {
        x.Need();
        var validate = Tools.Find("desktop-file-validate");
        if (validate == null) Assert.Skip("desktop-file-validate is not installed (the Debian package desktop-file-utils; .ci/run installs it)");
        // A folder name with a space, a dollar and a percent sign, which the menu entry must quote.
        var top = Unpack("my $games 100%");
        // Tool keeps the inherited environment, unlike Run, so both variables are set here; the
        // checks below expect the installed files under Home.
        var home = new Dictionary<string, string> { ["HOME"] = Home, ["XDG_DATA_HOME"] = "" };
        PlayerMachine.Tool(Path.Combine(top, "install.sh"), home);
        var data = Path.Combine(Home, ".local", "share");
        var entry = Path.Combine(data, "applications", "pellmoor.desktop");
        string Icon(int size) => Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "pellmoor.png");
        // Tool already fails on a non-zero exit. It returns both outputs together, so asking for
        // no text makes a mere warning fail too.
        foreach (var file in new[] { entry, Path.Combine(top, "pellmoor.desktop") }) Assert.Equal("", PlayerMachine.Tool(validate, null, file).Trim());
        foreach (var size in IconSizes) Assert.True(File.Exists(Icon(size)), $"the {size} px icon is in the icon theme");
        Assert.Contains($"X-Pellmoor-Version={Checkout.Version}", File.ReadAllLines(entry));

        var exec = DesktopEntry.Exec(File.ReadAllLines(entry));
        // The command read back from the entry must give the exact folder, with its space, dollar
        // and percent sign, or the quoting went wrong.
        Assert.Equal(Path.Combine(top, "pellmoor"), exec[0]);
        var shot = Path.Combine(Folder, "from-the-menu.png");
        // The entry's own arguments stay in front of the test's, so the game starts as the menu
        // would start it. The save that must outlive the uninstall comes from this run.
        var run = PlayerMachine.Run(Home, x.Display, exec[0], [.. exec[1..], "play", "--frames", "5", "--screenshot", shot]);
        Assert.True(run.Code == 0, run.Err);
        Assert.True(File.Exists(shot), "the game the menu starts ran and drew");

        PlayerMachine.Tool(Path.Combine(top, "install.sh"), home, "--uninstall");
        Assert.False(File.Exists(entry), "the menu entry is gone");
        foreach (var size in IconSizes) Assert.False(File.Exists(Icon(size)), $"the {size} px icon is gone");
        Assert.True(File.Exists(Path.Combine(data, "pellmoor", DataFolder.FileName)), "the saved game stays");
    }

    public void Dispose() => temp.Dispose();
}
