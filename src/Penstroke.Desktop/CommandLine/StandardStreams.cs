using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// The program's stdout and stderr. Installed first thing, it gives any of the descriptors 0 to 2 the
/// program was started without to /dev/null, so that no file opened later takes that number and receives
/// console output (one the runtime already took for a pipe of its own counts as closed), and puts a
/// <see cref="StandardStreamWriter"/> behind Console.Out and Console.Error, so a full disk, a closed pipe
/// or a closed stream never throws. At the end, a command whose output could not be written fails with
/// exit code 1 and one line on stderr (where stderr still works).
/// </summary>
public sealed partial class StandardStreams
{
    public const int WriteFailedExitCode = 1;

    private const int ReadWrite = 2; // O_RDWR

    private readonly StandardStreamWriter _output;
    private readonly StandardStreamWriter _errors;

    private StandardStreams(StandardStreamWriter output, StandardStreamWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public static StandardStreams Install()
    {
        var missing = ClaimMissingDescriptors();
        var streams = new StandardStreams(new StandardStreamWriter(1, missing.Contains(1)), new StandardStreamWriter(2, missing.Contains(2) || IsOwnPipe(2)));
        Console.SetOut(TextWriter.Synchronized(streams._output));
        Console.SetError(TextWriter.Synchronized(streams._errors));
        return streams;
    }

    /// <summary>The exit code to end with.</summary>
    /// <param name="outputIsTheResult">False for the game: its stderr only echoes its log, so lines lost there do not fail it.</param>
    public int Finish(int exitCode, bool outputIsTheResult)
    {
        if (!outputIsTheResult) return exitCode;
        if (_output.Failure is { } reason) Console.Error.WriteLine($"penstroke: could not write the output to stdout ({reason})");
        return _output.Failure is null && _errors.Failure is null ? exitCode : WriteFailedExitCode;
    }

    // open() takes the lowest free number, so it fills the missing ones first.
    private static HashSet<int> ClaimMissingDescriptors()
    {
        var missing = new HashSet<int>();
        while (open("/dev/null", ReadWrite) is var descriptor and >= 0)
        {
            if (descriptor > 2)
            {
                close(descriptor);
                break;
            }

            missing.Add(descriptor);
        }

        return missing;
    }

    // Started with stdout and stderr closed, the runtime's start-up takes 1 and 2 for a pipe of its own
    // before this code runs: stdout is then its read end (writes fail by themselves), and what was written
    // to stderr would go into the pipe, to be read inside this process.
    private static bool IsOwnPipe(int descriptor)
    {
        try
        {
            var pipe = LinkOf(descriptor);
            return pipe is not null && pipe.StartsWith("pipe:", StringComparison.Ordinal)
                && Enumerable.Range(0, descriptor).Any(lower => LinkOf(lower) == pipe && IsReadEnd(lower));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Without /proc the descriptor is taken as it is.
            return false;
        }
    }

    private static string? LinkOf(int descriptor) => new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget;

    // fdinfo gives the open flags in octal; the lowest two bits are the access mode, 0 for read-only.
    private static bool IsReadEnd(int descriptor) =>
        File.ReadLines($"/proc/self/fdinfo/{descriptor}").FirstOrDefault(line => line.StartsWith("flags:", StringComparison.Ordinal)) is { } flags
        && flags[^1] is '0' or '4';

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
