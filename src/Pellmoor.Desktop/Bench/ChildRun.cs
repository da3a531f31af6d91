using System.Diagnostics;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// A program the benchmark starts as a child process, its output set aside: this same one with other arguments, a
/// program built beside it, or another build of the game.
/// </summary>
public sealed class ChildRun(string file, params string[] leading)
{
    /// <summary>This same program.</summary>
    public static ChildRun Self
    {
        get
        {
            var self = Environment.ProcessPath ?? "dotnet";
            // Started as `dotnet pellmoor.dll`, the program is the dll, not the host.
            return ThroughDotnet(self) ? new(self, typeof(ChildRun).Assembly.Location) : new(self);
        }
    }

    /// <summary>A program of the build, beside this one's files, started the way this one was.</summary>
    public static ChildRun Beside(string name)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var path = Path.Combine(AppContext.BaseDirectory, name);
        return ThroughDotnet(self) ? new(self, path + ".dll") : new(OperatingSystem.IsWindows() ? path + ".exe" : path);
    }

    /// <summary>Whether the program's files are there to start.</summary>
    public bool Exists => File.Exists(leading.Length > 0 ? leading[0] : file);

    static bool ThroughDotnet(string host) => Path.GetFileNameWithoutExtension(host) == "dotnet";

    public Process Start(IEnumerable<string> args)
    {
        var child = Launch(args);
        child.OutputDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        return child;
    }

    /// <summary>What the child printed, once it has exited; null when it failed.</summary>
    public string? Output(IEnumerable<string> args)
    {
        using var child = Launch(args);
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? output : null;
    }

    /// <summary>Milliseconds from starting the child to its exit; null when it failed.</summary>
    public double? Time(IEnumerable<string> args)
    {
        var clock = Stopwatch.StartNew();
        using var child = Start(args);
        child.WaitForExit();
        return child.ExitCode == 0 ? clock.Elapsed.TotalMilliseconds : null;
    }

    /// <summary>Started with both outputs redirected and its errors set aside.</summary>
    Process Launch(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo { FileName = file, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in leading.Concat(args)) info.ArgumentList.Add(a);
        var child = Process.Start(info) ?? throw new InvalidOperationException($"{file} could not be started");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }
}
