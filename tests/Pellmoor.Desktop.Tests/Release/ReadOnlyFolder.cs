namespace Pellmoor.Desktop.Tests.Release;

/// <summary>
/// A folder made read-only as an installed program's is. Write permission is taken away, which holds for a player;
/// root is not stopped by permissions, so where the system lets us the folder is also mounted read-only over itself.
/// Whatever stopped it, <see cref="Unchanged"/> tells whether anything in it was written.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    readonly string path;
    readonly bool mounted;
    readonly Dictionary<string, (long, DateTime)> before;

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        before = Snapshot();
        Chmod("a-w");
        if (!OperatingSystem.IsLinux() || !Quiet("mount", "--bind", path, path)) return;
        mounted = Quiet("mount", "-o", "remount,bind,ro", path);
        if (!mounted) Quiet("umount", path);
    }

    /// <summary>True when no file or folder in it was added, removed or written since it was made read-only.</summary>
    public bool Unchanged(out string difference)
    {
        var after = Snapshot();
        var changed = after.Where(e => !before.TryGetValue(e.Key, out var was) || was != e.Value).Select(e => e.Key)
            .Concat(before.Keys.Where(k => !after.ContainsKey(k))).ToList();
        difference = string.Join(", ", changed);
        return changed.Count == 0;
    }

    Dictionary<string, (long, DateTime)> Snapshot() =>
        new DirectoryInfo(path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(path, f.FullName), f => (f is FileInfo file ? file.Length : -1, f.LastWriteTimeUtc));

    void Chmod(string mode) => Quiet("chmod", "-R", mode, path);

    static bool Quiet(string command, params string[] args) => PlayerMachine.Finish(PlayerMachine.Command(command, args)).Code == 0;

    public void Dispose()
    {
        if (mounted) Quiet("umount", path);
        Chmod("u+w");
    }
}
