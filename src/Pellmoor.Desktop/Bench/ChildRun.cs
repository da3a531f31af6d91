using System.Diagnostics;

namespace Pellmoor.Desktop.Bench;

/// <summary>This same program started as a child process with other arguments, its output set aside.</summary>
public static class ChildRun
{
    public static Process Start(IEnumerable<string> args)
    {
        var child = Launch(args);
        child.OutputDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        return child;
    }

    /// <summary>What the child printed, once it has exited; null when it failed.</summary>
    public static string? Output(IEnumerable<string> args)
    {
        using var child = Launch(args);
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? output : null;
    }

    /// <summary>Milliseconds from starting the child to its exit; null when it failed.</summary>
    public static double? Time(IEnumerable<string> args)
    {
        var clock = Stopwatch.StartNew();
        using var child = Start(args);
        child.WaitForExit();
        return child.ExitCode == 0 ? clock.Elapsed.TotalMilliseconds : null;
    }

    /// <summary>Started with both outputs redirected and its errors set aside.</summary>
    static Process Launch(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        info.FileName = self;
        // Started as `dotnet pellmoor.dll`, the program is the dll, not the host.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        var child = Process.Start(info) ?? throw new InvalidOperationException("the program could not be started again");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }
}
