using System.Diagnostics;

namespace Penstroke.Tests;

/// <summary>
/// A small tmpfs mounted for one test: a real filesystem that <see cref="Fill"/> fills to the last
/// byte and <see cref="Free"/> empties again. Mounting needs root; it is unmounted on dispose.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private const string SizeOption = "size=1m";

    public FullDisk()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "penstroke-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", SizeOption, "penstroke-full", Path);
        if (code == 0) return;
        Directory.Delete(Path);
        throw new InvalidOperationException($"mount -t tmpfs failed ({code}): {output}");
    }

    public string Path { get; }

    private string FillerPath => File(".filler");

    /// <summary>Why a full-disk test cannot run here, or null when it can.</summary>
    public static string? SkipReason() =>
        !OperatingSystem.IsLinux() ? "a full disk is made with a tmpfs mount, which needs Linux"
        : !Environment.IsPrivilegedProcess ? "a full disk is made by mounting a small tmpfs, which needs root (CI runs as root)"
        : null;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every free byte, so the next write that needs a block fails with "No space left on device".</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in new[] { 64 * 1024, 1 })
        {
            var chunk = new byte[size];
            try
            {
                while (true) filler.Write(chunk);
            }
            catch (IOException)
            {
                // Full at this chunk size; the next, smaller one takes what is left.
            }
        }
    }

    public void Free() => System.IO.File.Delete(FillerPath);

    public void Dispose()
    {
        // A lazy unmount still detaches a mount that an unclosed file keeps busy.
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static (int Code, string Output) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Trim());
    }
}
