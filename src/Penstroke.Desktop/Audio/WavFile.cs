using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// Reads the game's own sound files: RIFF WAV, 16-bit PCM, mono, at the rate the clip is played at.
/// Anything else is refused with the reason, so the caller can fall back rather than play noise.
/// </summary>
public static class WavFile
{
    public const short PcmFormat = 1;
    public const short BitsPerSample = 16;

    /// <summary>The longest clip believed: the music loop is under a minute, so anything far beyond it is a damaged size field.</summary>
    public const int MaxSeconds = 300;

    /// <summary>Reads the samples; throws <see cref="InvalidDataException"/> naming what is wrong, or the IO error.</summary>
    public static short[] ReadPcm16(string path, int sampleRate)
    {
        using var stream = Open(path);
        var sampleCount = ReadToSamples(stream, sampleRate);
        var samples = new short[sampleCount];
        // Straight into the samples' memory: the music is megabytes, a byte copy beside it would double that.
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(samples, samples);
        return samples;
    }

    /// <summary>Checks the header and that the file holds all the samples it announces, without reading them.</summary>
    public static int CheckHeader(string path, int sampleRate)
    {
        using var stream = Open(path);
        return ReadToSamples(stream, sampleRate);
    }

    private static FileStream Open(string path) => RegularFile.OpenRead(path);

    /// <summary>Walks the chunks up to the samples; leaves the stream at the first sample and returns how many there are.</summary>
    private static int ReadToSamples(Stream stream, int sampleRate)
    {
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("is not a RIFF WAVE file");

        var formatSeen = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (true)
        {
            if (stream.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) < chunk.Length)
                throw new InvalidDataException("ends before its data chunk");
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var left = stream.Length - stream.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || size > left) throw new InvalidDataException($"has a format chunk of {size} bytes");
                stream.ReadExactly(format);
                CheckFormat(format, sampleRate);
                // Chunks are padded to an even length.
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                formatSeen = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!formatSeen) throw new InvalidDataException("has its data before its format");
                if (size > left) throw new InvalidDataException($"is cut short: {size} bytes of samples announced, {left} there");
                if (size % sizeof(short) != 0) throw new InvalidDataException($"has {size} bytes of samples, not whole 16-bit samples");
                var samples = size / sizeof(short);
                if (samples == 0 || samples > (long)MaxSeconds * sampleRate)
                    throw new InvalidDataException($"holds {samples} samples, not a plausible length (1 to {MaxSeconds} s)");
                return (int)samples;
            }
            else
            {
                if (size > left) throw new InvalidDataException($"is cut short inside a '{System.Text.Encoding.ASCII.GetString(chunk[..4])}' chunk");
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
    }

    private static void CheckFormat(ReadOnlySpan<byte> format, int sampleRate)
    {
        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat) throw new InvalidDataException($"is not plain PCM (format {encoding})");
        if (bits != BitsPerSample) throw new InvalidDataException($"has {bits}-bit samples, not {BitsPerSample}-bit");
        if (channels != 1) throw new InvalidDataException($"has {channels} channels, not mono");
        if (rate != sampleRate) throw new InvalidDataException($"is at {rate} Hz, not {sampleRate} Hz");
    }
}
