using System.Diagnostics;

namespace Ragbow.Platform.Tests.Settings;

/// <summary>
/// A file system of a few kilobytes of its own (a tmpfs mounted on a fresh folder), for what a real full
/// or read-only disk does that an injected failure cannot show. Mounting needs root; elsewhere the tests
/// that need one are skipped, and say why.
/// </summary>
public sealed class SmallFileSystem : IDisposable
{
    private readonly TempFolder folder = new();

    public SmallFileSystem(int kilobytes)
    {
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", folder.Path))
            throw new InvalidOperationException($"could not mount a {kilobytes} KiB file system on {folder.Path}");
    }

    public string Path => folder.Path;

    /// <summary>Why this machine cannot mount one, or null when it can.</summary>
    public static string? Unavailable { get; } = Probe();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>From now on nothing can be written here, not even by root.</summary>
    public void MakeReadOnly()
    {
        if (!Run("mount", "-o", "remount,ro", Path)) throw new InvalidOperationException("could not make the file system read-only");
    }

    /// <summary>Fills what is left with one file; deleting it frees the space again.</summary>
    public string Fill()
    {
        var filler = File("filler");
        try
        {
            using var stream = new FileStream(filler, FileMode.Create);
            var block = new byte[1024];
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full: what was written stays.
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", Path);
        folder.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "small file systems are mounted on Linux only";
        if (Environment.UserName != "root") return "mounting a small file system needs root";
        try
        {
            new SmallFileSystem(16).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    }

    private static bool Run(string command, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false });
        if (process == null) return false;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

/// <summary>A test that needs a <see cref="SmallFileSystem"/>: skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallFileSystemFactAttribute : FactAttribute
{
    public SmallFileSystemFactAttribute()
    {
        if (SmallFileSystem.Unavailable is { } why) Skip = why;
    }
}
