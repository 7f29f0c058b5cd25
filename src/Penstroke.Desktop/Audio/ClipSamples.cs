using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// A clip's 16-bit samples for the sound card: read from its file in the sound folder, or, when that
/// file is missing or will not do, synthesised as before, with one warning naming the file.
/// </summary>
public sealed class ClipSamples(string folder, ILog log)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public short[] Of(AudioClip clip)
    {
        var path = SoundFiles.PathOf(folder, clip.Name);
        try
        {
            return WavFile.ReadPcm16(path, clip.SampleRate);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var reason = ex switch
            {
                FileNotFoundException or DirectoryNotFoundException => "is missing",
                InvalidDataException => ex.Message,
                _ => $"cannot be read ({ex.Message})",
            };
            if (_reported.Add(clip.Name)) log.Warning($"Audio: sound file {path} {reason}; the '{clip.Name}' sound is synthesised instead");
            return WavEncoder.ToPcm16(clip.Samples);
        }
    }
}
