using System.Runtime.InteropServices;
using System.Text;

namespace Penstroke.Desktop;

/// <summary>
/// Stdout or stderr, written straight to its file descriptor so that every failure is seen (the console
/// streams of .NET pass over a reader that has gone away in silence) and none is thrown: the first one is
/// kept in <see cref="Failure"/>, and whatever follows on that stream is dropped. Not thread-safe on its
/// own; the console wraps it.
/// </summary>
/// <param name="closed">True when the program was started without this descriptor: the first write fails.</param>
internal sealed unsafe partial class StandardStreamWriter(int descriptor, bool closed) : TextWriter
{
    private const int Interrupted = 4; // EINTR
    private const int WouldBlock = 11; // EAGAIN: a descriptor left non-blocking by whoever shares it

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Encoder _encoder = Utf8.GetEncoder();
    private byte[] _bytes = new byte[512];

    /// <summary>Why the first write that failed failed; null while every write has gone through.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => Utf8;

    public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    // One line, one write: lines from several threads never interleave inside a line.
    public override void WriteLine(string? value) => Write(string.Concat(value, NewLine));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (Failure is not null || buffer.IsEmpty) return;
        if (closed)
        {
            Failure = "it is closed";
            return;
        }

        var needed = _encoder.GetByteCount(buffer, flush: false);
        if (needed > _bytes.Length) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        var count = _encoder.GetBytes(buffer, _bytes, flush: false);
        WriteAll(_bytes.AsSpan(0, count));
    }

    private void WriteAll(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            var done = 0;
            while (done < bytes.Length)
            {
                var written = write(descriptor, start + done, (nuint)(bytes.Length - done));
                if (written > 0)
                {
                    done += (int)written;
                    continue;
                }

                var error = written == 0 ? 0 : Marshal.GetLastPInvokeError();
                if (error == Interrupted) continue;
                if (error == WouldBlock)
                {
                    Thread.Sleep(1);
                    continue;
                }

                Failure = error == 0 ? "nothing was written" : Marshal.GetPInvokeErrorMessage(error);
                return;
            }
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint write(int descriptor, byte* buffer, nuint count);
}
