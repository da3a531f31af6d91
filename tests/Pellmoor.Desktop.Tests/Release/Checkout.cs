using System.Xml.Linq;

namespace Pellmoor.Desktop.Tests.Release;

/// <summary>The checkout the tests were built from: its root, and the one version its build files give the game.</summary>
public static class Checkout
{
    public static string Root { get; } = Find(AppContext.BaseDirectory);

    static string Find(string from)
    {
        for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pellmoor.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests were not built inside a checkout: " + from);
    }

    /// <summary>The version written in the build's shared properties, read as text rather than from any assembly.</summary>
    public static string Version { get; } =
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;
}
