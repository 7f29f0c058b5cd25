/*
 * Checks that ClipSamples takes a clip's samples from its WAV file when the file is good and from
 * the clip's own generator when it is not. Each test writes a file at the path SoundFiles gives
 * for the clip, whole or damaged in one way, then looks at the PCM returned, the log and, for a
 * good file, the count of generator runs. HeaderPasses puts the same file through
 * WavFile.CheckHeader, whose verdict must agree with the full read. xUnit makes a new instance for
 * each case, so folder, log and counter start fresh.
 */
using System.Buffers.Binary;
using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>A clip's samples come from its file; a file that will not do falls back to the synthesis, with one warning naming it.</summary>
public sealed class ClipSamplesTests : IDisposable
{
    private const string Name = "tone";
    /// <summary>
    /// 441 samples make 882 bytes of 16-bit mono, the figure the expected messages count from: 882
    /// announced less 100 cut off leaves 782.
    /// </summary>
    private static readonly float[] Tone = [.. Enumerable.Range(0, 441).Select(i => MathF.Sin(i * 0.3f) * 0.5f)];

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Raised by the generator in Clip. File and generator give equal PCM, so only this count tells
    /// which one was used.
    /// </summary>
    private int _renders;

    private string FilePath => SoundFiles.PathOf(_folder.Path, Name);

    private AudioClip Clip() => new(Name, 44100, () =>
    {
        _renders++;
        return Tone;
    });

    /// <summary>
    /// Encodes the ready array rather than calling Clip, so making the file does not raise
    /// _renders.
    /// </summary>
    private static byte[] GoodFile() => WavEncoder.Encode(new AudioClip(Name, 44100, Tone));

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a chunk of tags before the samples, as sound editors write
    public void A_good_file_is_played_and_nothing_is_synthesised(bool tagsChunk)
    {
        var file = GoodFile();
        // The format chunk ends at byte 36. The tags chunk announces 3 bytes but takes 4, since
        // RIFF pads chunks to an even length; a reader that skips only 3 would miss the "data"
        // mark by one byte.
        if (tagsChunk) file = [.. file[..36], .. "LIST"u8.ToArray(), 3, 0, 0, 0, 1, 2, 3, 0, .. file[36..]];
        File.WriteAllBytes(FilePath, file);

        var samples = new ClipSamples(_folder.Path, _log).Of(Clip());

        Assert.Equal(WavEncoder.ToPcm16(Tone), samples);
        Assert.Equal(0, _renders);
        Assert.Empty(_log.Entries);
        Assert.True(HeaderPasses());
    }

    /// <summary>
    /// Each row pairs a case of Damage with the words that must follow the file's path in the
    /// warning.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "is missing" },
        { "a folder", "cannot be read" },
        { "empty", "is not a RIFF WAVE file" },
        { "text", "is not a RIFF WAVE file" },
        { "cut short", "is cut short: 882 bytes of samples announced, 782 there" },
        { "no data chunk", "ends before its data chunk" },
        { "no samples", "holds 0 samples, not a plausible length" },
        { "odd data size", "has 881 bytes of samples, not whole 16-bit samples" },
        { "stereo", "has 2 channels, not mono" },
        { "8-bit", "has 8-bit samples, not 16-bit" },
        { "float", "is not plain PCM (format 3)" },
        { "22 kHz", "is at 22050 Hz, not 44100 Hz" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_will_not_do_is_reported_once_and_the_clip_is_synthesised(string damage, string reason)
    {
        Damage(damage);
        var samples = new ClipSamples(_folder.Path, _log);
        var clip = Clip();

        var first = samples.Of(clip);
        // Asked again to show that the same fault is not logged twice.
        var second = samples.Of(clip);

        Assert.Equal(WavEncoder.ToPcm16(Tone), first);
        Assert.Equal(first, second);
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"sound file {FilePath} {reason}", warning.Line);
        Assert.Contains($"the '{Name}' sound is synthesised instead", warning.Line);
        Assert.False(HeaderPasses(), "the start-up's look at the header should find the same fault");
    }

    /// <summary>
    /// Patches the plain 44-byte header by offset: format at 20, channels at 22, rate at 24, bits
    /// at 34, data size at 40. The fields are little-endian, so one byte is enough for small
    /// values.
    /// </summary>
    private void Damage(string damage)
    {
        var file = GoodFile();
        switch (damage)
        {
            case "missing":
                return;
            case "a folder":
                // A folder at the path exists but cannot be read as a file. It returns early
                // because the write below would throw.
                Directory.CreateDirectory(FilePath);
                return;
            case "empty":
                file = [];
                break;
            case "text":
                file = "not a sound at all, just some words"u8.ToArray();
                break;
            case "cut short":
                file = file[..^100];
                break;
            case "no data chunk":
                file = file[..36];
                break;
            case "no samples":
                BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), 0);
                break;
            case "odd data size":
                // One less than the 882 bytes present, so the file is not cut short and only the
                // odd count is at fault.
                BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), 881);
                break;
            case "stereo":
                file[22] = 2;
                break;
            case "8-bit":
                file[34] = 8;
                break;
            case "float":
                file[20] = 3;
                break;
            case "22 kHz":
                BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), 22050);
                break;
        }

        File.WriteAllBytes(FilePath, file);
    }

    // The start-up looks only at the headers, to choose what to synthesise; it must judge as the full read does.
    private bool HeaderPasses()
    {
        try
        {
            WavFile.CheckHeader(FilePath, 44100);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Only these exceptions count as a verdict on the file; any other one fails the test.
            return false;
        }
    }

    public void Dispose() => _folder.Dispose();
}
