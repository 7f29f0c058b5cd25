using System.Buffers;
using System.ComponentModel;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Tmds.Linux;

namespace Penstroke.Desktop;

/// <summary>What lies at a path, told without following a link or opening it.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Directory,
    Link,
    /// <summary>A FIFO, a device or a socket: opening one may block, and reading one never ends.</summary>
    Special,
}

/// <summary>
/// Opens only regular files. .NET opens whatever a path names: a FIFO blocks the open until a writer
/// comes, a device reads forever, and a link is written through to its target. Every file the game
/// reads or appends to is opened here instead, so such a thing in its place is a clear
/// <see cref="IOException"/> that the caller handles as a damaged file.
/// </summary>
internal static unsafe class RegularFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a whole regular file; a link is followed, but only to a regular file.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotRegularFileException">It is a folder, FIFO, device or socket.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        return ReadToEnd(stream);
    }

    /// <summary>
    /// Reads a whole regular file as text, as <see cref="File.ReadAllText(string)"/> does (UTF-8 unless a
    /// byte-order mark says otherwise), except that bytes that are not UTF-8 are refused rather than
    /// silently replaced: such a file is malformed, and its reader says so.
    /// </summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    /// <exception cref="InvalidDataException">The file holds bytes that are not UTF-8 text.</exception>
    public static string ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        using var reader = new StreamReader(new MemoryStream(bytes), StrictUtf8, detectEncodingFromByteOrderMarks: true);
        try
        {
            return reader.ReadToEnd();
        }
        catch (DecoderFallbackException)
        {
            var offset = FirstNotUtf8(bytes);
            var line = bytes.AsSpan(0, offset).Count((byte)'\n') + 1;
            throw new InvalidDataException($"{Path.GetFileName(path)} holds bytes that are not UTF-8 text (0x{bytes[offset]:X2} on line {line})");
        }
    }

    /// <summary>Opens a regular file for reading, following a link; never blocks on a FIFO.</summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    public static FileStream OpenRead(string path) =>
        new(Open(path, LibC.O_RDONLY, mode: 0), FileAccess.Read, bufferSize: 0);

    /// <summary>
    /// Opens a regular file for writing, creating it when missing, without following a link: a link in
    /// its place is refused rather than written through.
    /// </summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    public static FileStream OpenOrCreateForWriting(string path) =>
        new(Open(path, LibC.O_WRONLY | LibC.O_CREAT | LibC.O_NOFOLLOW, mode: 0b110_100_100 /* rw-r--r-- */), FileAccess.Write, bufferSize: 0);

    /// <summary>What is at <paramref name="path"/>; a link is reported as a link, whatever it points to.</summary>
    public static PathKind KindOf(string path)
    {
        stat status;
        int result;
        fixed (byte* bytes = NullTerminated(path)) result = LibC.lstat(bytes, &status);
        if (result != 0) return PathKind.Missing;
        if (LibC.S_ISREG(status.st_mode)) return PathKind.RegularFile;
        if (LibC.S_ISDIR(status.st_mode)) return PathKind.Directory;
        return LibC.S_ISLNK(status.st_mode) ? PathKind.Link : PathKind.Special;
    }

    /// <summary>The device and inode at <paramref name="path"/> (a link's own, not its target's), or null when nothing is there.</summary>
    public static (ulong Device, ulong Inode)? IdentityOf(string path)
    {
        stat status;
        int result;
        fixed (byte* bytes = NullTerminated(path)) result = LibC.lstat(bytes, &status);
        return result == 0 ? (status.st_dev, status.st_ino) : null;
    }

    /// <summary>The device and inode of the file <paramref name="handle"/> is open on, and how many names (hard links) it has.</summary>
    /// <exception cref="IOException">The system cannot tell.</exception>
    public static (ulong Device, ulong Inode, ulong Names) IdentityOf(SafeFileHandle handle)
    {
        stat status;
        if (LibC.fstat((int)handle.DangerousGetHandle(), &status) != 0) throw new IOException($"cannot tell which file is open: {new Win32Exception(LibC.errno).Message}");
        return (status.st_dev, status.st_ino, status.st_nlink);
    }

    /// <summary>"a folder", "a FIFO", "a device", "a socket" or "a file": what <paramref name="path"/> names, a link followed; null when nothing is there.</summary>
    public static string? Describe(string path)
    {
        stat status;
        int result;
        fixed (byte* bytes = NullTerminated(path)) result = LibC.stat(bytes, &status);
        return result != 0 ? null : LibC.S_ISREG(status.st_mode) ? "a file" : Describe(status.st_mode);
    }

    private static SafeFileHandle Open(string path, int flags, ushort mode)
    {
        // Non-blocking, so a FIFO opens (and is refused below) instead of waiting for a writer.
        int descriptor;
        fixed (byte* bytes = NullTerminated(path)) descriptor = LibC.open(bytes, flags | LibC.O_NONBLOCK | LibC.O_CLOEXEC, mode);
        if (descriptor < 0)
        {
            var error = LibC.errno;
            // A socket fails inside open() (ENXIO) before any check of ours: told apart here, it is damage like a FIFO.
            if (KindSeenThrough(path, flags) is { } met && !LibC.S_ISREG(met) && !LibC.S_ISLNK(met)) throw NotRegular(path, met);
            throw Failure(path, error, refusedLink: (flags & LibC.O_NOFOLLOW) != 0);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        stat status;
        if (LibC.fstat(descriptor, &status) != 0)
        {
            var error = LibC.errno;
            handle.Dispose();
            throw Failure(path, error, refusedLink: false);
        }
        if (LibC.S_ISREG(status.st_mode)) return handle;

        handle.Dispose();
        throw NotRegular(path, status.st_mode);
    }

    private static NotRegularFileException NotRegular(string path, mode_t mode) =>
        new($"{Path.GetFileName(path)} is {Describe(mode)}, not a regular file");

    // The file type open() met: a link's own when the open does not follow links, else its target's.
    private static mode_t? KindSeenThrough(string path, int flags)
    {
        stat status;
        int result;
        fixed (byte* bytes = NullTerminated(path)) result = (flags & LibC.O_NOFOLLOW) != 0 ? LibC.lstat(bytes, &status) : LibC.stat(bytes, &status);
        return result == 0 ? status.st_mode : null;
    }

    private static string Describe(mode_t mode) =>
        LibC.S_ISDIR(mode) ? "a folder"
        : (mode & LibC.S_IFMT) == LibC.S_IFIFO ? "a FIFO"
        : (mode & LibC.S_IFMT) == LibC.S_IFSOCK ? "a socket"
        : (mode & LibC.S_IFMT) == LibC.S_IFCHR || (mode & LibC.S_IFMT) == LibC.S_IFBLK ? "a device"
        : "a special file";

    private static Exception Failure(string path, int errno, bool refusedLink)
    {
        var name = Path.GetFileName(path);
        var reason = new Win32Exception(errno).Message;
        if (errno == LibC.ENOENT) return new FileNotFoundException($"{name}: {reason}", path);
        if (errno == LibC.ENOTDIR) return new DirectoryNotFoundException($"{name}: {reason}");
        if (errno == LibC.EACCES || errno == LibC.EPERM) return new UnauthorizedAccessException($"{name}: {reason}");
        if (errno == LibC.ELOOP && refusedLink) return new IOException($"{name} is a symbolic link, which the game does not write through");
        if (errno == LibC.ENAMETOOLONG) return new PathTooLongException($"{name}: {reason}");
        return new IOException($"{name}: {reason}", errno);
    }

    private static int FirstNotUtf8(ReadOnlySpan<byte> bytes)
    {
        var offset = 0;
        while (offset < bytes.Length && Rune.DecodeFromUtf8(bytes[offset..], out _, out var used) == OperationStatus.Done) offset += used;
        return Math.Min(offset, bytes.Length - 1);
    }

    private static byte[] ReadToEnd(FileStream stream)
    {
        // A regular file may still grow or shrink while it is read, so its length is only a first guess.
        using var buffer = new MemoryStream(stream.Length is > 0 and < int.MaxValue ? (int)stream.Length : 0);
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    private static byte[] NullTerminated(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Encoding.UTF8.GetBytes(path + "\0");
    }
}
