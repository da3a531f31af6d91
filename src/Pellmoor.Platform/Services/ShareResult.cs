namespace Pellmoor.Platform.Services;

/// <summary>What became of a shared picture: where it went, or why it could not go anywhere.</summary>
public readonly record struct ShareResult(bool Done, string Where, string Reason)
{
    /// <summary>The folder the picture went to as its owner reads it: under the home folder it starts with "~".</summary>
    public string FolderShown => Shown(Path.GetDirectoryName(Where) ?? "", Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Shown(string folder, string home)
    {
        home = home.TrimEnd(Path.DirectorySeparatorChar);
        if (home.Length == 0 || !folder.StartsWith(home, StringComparison.Ordinal)) return folder;
        var rest = folder[home.Length..];
        // A folder beside the home folder whose name only begins the same ("/home/ann2" for "/home/ann") is not in it.
        return rest.Length == 0 || rest[0] == Path.DirectorySeparatorChar ? "~" + rest : folder;
    }
}
