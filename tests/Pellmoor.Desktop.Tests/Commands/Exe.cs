using System.Diagnostics;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>
/// The game program (or the store's test writer), started as a child process from the test's output folder, where
/// the build copies it.
/// </summary>
static class Exe
{
    static string Program => Path.Combine(AppContext.BaseDirectory, "pellmoor.dll");
    static string Writer => Path.Combine(AppContext.BaseDirectory, "store-writer.dll");

    public static Process Start(params string[] args) => Start(Program, args);

    public static Process StartWriter(params string[] args) => Start(Writer, args);

    static Process Start(string program, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
    }

    /// <summary>Runs the program to its end (a minute at most) and returns its exit code and both outputs.</summary>
    public static (int Code, string Out, string Error) Run(params string[] args) => Run(Program, args);

    public static (int Code, string Out, string Error) RunWriter(params string[] args) => Run(Writer, args);

    static (int Code, string Out, string Error) Run(string program, string[] args)
    {
        using var p = Start(program, args);
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish: " + string.Join(" ", args));
        }
        return (p.ExitCode, output, error.Result);
    }
}
