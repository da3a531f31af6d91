using System.Diagnostics;

namespace Pellmoor.Testing;

/// <summary>
/// A real small disk of its own (a tmpfs mounted on a temp folder) that a test can fill up and free again, so a
/// full disk is the system's own answer and not a stand-in. Mounting needs root on Linux; elsewhere the tests
/// that need it skip themselves, saying why.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    FileStream? filler;
    readonly List<string> readOnlyFiles = new();

    public SmallDisk(int kilobytes = 2048)
    {
        Directory.CreateDirectory(Path);
        if (!OperatingSystem.IsLinux()) SkipReason = "a small disk is made with a Linux tmpfs mount";
        else if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path) is { Length: > 0 } error)
            SkipReason = "cannot mount a small disk here (it needs root): " + error;
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pellmoor-disk-" + Guid.NewGuid().ToString("N"));

    /// <summary>Why there is no small disk here (a test then skips with it), or null.</summary>
    public string? SkipReason { get; }

    /// <summary>
    /// Takes every free byte but the given number, so a write needing more room fails as on a full disk; called
    /// again, takes what was freed since.
    /// </summary>
    public void Fill(long leaveBytes = 0)
    {
        filler ??= new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[4096];
        try
        {
            while (true) filler.Write(chunk);
        }
        catch (IOException)
        {
            // The disk is full: what fitted stays written.
        }
        if (leaveBytes > 0) filler.SetLength(Math.Max(0, filler.Length - leaveBytes));
    }

    /// <summary>
    /// Gives the filler's room back, and waits until the disk has it: a process another test starts at that moment
    /// holds a copy of every open file until it has started, and a deleted file's room comes back only after that.
    /// </summary>
    public void Free()
    {
        var freed = filler?.Length ?? 0;
        filler?.Dispose();
        filler = null;
        File.Delete(System.IO.Path.Combine(Path, "filler"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (new DriveInfo(Path).AvailableFreeSpace < freed && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(5);
    }

    /// <summary>Makes the whole disk read-only, as a write-protected or read-only mounted drive is, even for root.</summary>
    public void MakeReadOnly() => Must(Run("mount", "-o", "remount,ro", Path));

    /// <summary>Makes the whole disk writable again.</summary>
    public void MakeWritable() => Must(Run("mount", "-o", "remount,rw", Path));

    /// <summary>Makes one file on the disk read-only (its folder stays writable), with a read-only bind of it over itself.</summary>
    public void MakeReadOnly(string file)
    {
        Must(Run("mount", "--bind", file, file));
        readOnlyFiles.Add(file);
        Must(Run("mount", "-o", "remount,ro,bind", file));
    }

    /// <summary>Makes a file made read-only writable again.</summary>
    public void MakeWritable(string file)
    {
        Must(Run("umount", file));
        readOnlyFiles.Remove(file);
    }

    static void Must(string complaint)
    {
        if (complaint.Length > 0) throw new InvalidOperationException(complaint);
    }

    /// <summary>The command's complaint, or empty when it worked.</summary>
    static string Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            var error = p.StandardError.ReadToEnd().Trim();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? "" : error.Length > 0 ? error : $"{command} exited with {p.ExitCode}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }

    public void Dispose()
    {
        try { filler?.Dispose(); }
        catch (IOException) { }
        foreach (var file in readOnlyFiles) Run("umount", "-l", file);
        if (SkipReason == null) Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
