using System.Text.Json;
using Pellmoor.Sim;

namespace Pellmoor.Testing;

/// <summary>One run of the script runner as the sim command makes it: exit code, printed lines and complaints.</summary>
public sealed record SimRun(int ExitCode, string Output, string Error)
{
    public static SimRun Of(string script, string? dataDir = null, int seed = 1, bool bench = false)
    {
        using var output = new StringWriter { NewLine = "\n" };
        using var error = new StringWriter { NewLine = "\n" };
        var code = SimRunner.Run(script, dataDir, seed, bench, output, error);
        return new SimRun(code, output.ToString(), error.ToString());
    }

    /// <summary>Joins script lines, so a test reads like the script it runs.</summary>
    public static SimRun Of(params string[] lines) => Of(string.Join("\n", lines));

    public IReadOnlyList<string> Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The value printed for a script line, as JSON text.</summary>
    public string ValueAt(int line)
    {
        foreach (var text in Lines)
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.TryGetProperty("line", out var n) && n.GetInt32() == line) return root.GetProperty("value").GetRawText();
        }
        throw new InvalidOperationException($"nothing printed for line {line}:\n{Output}{Error}");
    }

    /// <summary>The printed lines as "expr=value" (the value as JSON text), in order.</summary>
    public IEnumerable<string> Printed => Lines.Select(l =>
    {
        using var doc = JsonDocument.Parse(l);
        return doc.RootElement.GetProperty("expr").GetString() + "=" + doc.RootElement.GetProperty("value").GetRawText();
    });

    /// <summary>Null when each step was printed after the one before it, else what is missing and the whole output.</summary>
    public string? MissingFromStory(params string[] story)
    {
        var printed = new Queue<string>(Printed);
        foreach (var step in story)
        {
            while (printed.Count > 0 && printed.Peek() != step) printed.Dequeue();
            if (printed.Count == 0) return $"'{step}' was not printed in order:\n{Output}{Error}";
            printed.Dequeue();
        }
        return null;
    }

    /// <summary>The repository folder, found above the test's output.</summary>
    public static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pellmoor.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
