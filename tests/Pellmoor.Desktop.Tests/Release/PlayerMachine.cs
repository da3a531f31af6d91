using System.Diagnostics;
using Pellmoor.Desktop.Tests.Window;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>
/// A released program run as on a player's machine: no .NET on the PATH (only the few tools the launcher uses),
/// no DOTNET_ variables, and a home folder of its own, so the data and cache folders are the defaults under it.
/// </summary>
public static class PlayerMachine
{
    static readonly string[] LauncherTools = ["sh", "readlink", "dirname"];

    public static (int Code, string Out, string Err) Run(string home, string? display, string program, params string[] args)
    {
        var bin = Path.Combine(home, "bin");
        Directory.CreateDirectory(bin);
        foreach (var tool in LauncherTools)
            if (!File.Exists(Path.Combine(bin, tool))) File.CreateSymbolicLink(Path.Combine(bin, tool), Tools.Find(tool) ?? throw new FileNotFoundException(tool));
        var info = Command(program, args);
        foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("XDG_", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(name);
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["PATH"] = bin;
        info.Environment["HOME"] = home;
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        return Finish(info);
    }

    /// <summary>Runs a command of this machine (tar, desktop-file-validate, install.sh) and fails the test if it fails.</summary>
    public static string Tool(string program, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var info = Command(program, args);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        var (code, output, error) = Finish(info);
        Assert.True(code == 0, $"{program} {string.Join(" ", args)} failed with {code}: {output}{error}");
        return output + error;
    }

    internal static ProcessStartInfo Command(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Runs the command to its end (as long as a window test waits at most) and answers its exit code and both outputs.</summary>
    internal static (int Code, string Out, string Err) Finish(ProcessStartInfo info)
    {
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(GameProcess.Patience))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.FileName} {string.Join(" ", info.ArgumentList)} did not finish");
        }
        return (p.ExitCode, output, error.Result);
    }
}
