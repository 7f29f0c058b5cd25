using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The sound bank rendered once into WAV files in the assets (Sounds/NAME.wav), so the game plays
/// them instead of synthesising at every start. The hidden --write-sounds DIR makes them.
/// </summary>
public static class SoundFiles
{
    public const string FolderName = "Sounds";

    /// <summary>The command that remakes the committed files, run from the repository's root.</summary>
    public const string RegenerateCommand = "dotnet run --project src/Penstroke.Desktop -- --write-sounds assets/Sounds";

    public static string BesideExecutable() => Path.Combine(AssetFolder.BesideExecutable().Root, FolderName);

    public static string PathOf(string folder, string clipName) => Path.Combine(folder, clipName + ".wav");

    /// <summary>Renders every clip of the bank into the folder, making it; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (var name in SoundBank.Names)
        {
            var path = PathOf(folder, name);
            AtomicFile.Write(path, WavEncoder.Encode(SoundBank.Get(name)));
            written.Add(path);
        }

        return written;
    }

    /// <summary>The launch command: writes the files and names them, or says why it could not; returns the exit code.</summary>
    public static int Run(string folder, TextWriter output, TextWriter errors) =>
        FileWritingCommand.Run("sounds", folder, () => Write(folder), output, errors);

    /// <summary>The bank's clips whose file would not play, by a look at each header; these still need synthesising.</summary>
    public static IEnumerable<string> WithoutPlayableFile(string folder) =>
        SoundBank.Names.Where(name => !HeaderIsPlayable(PathOf(folder, name)));

    private static bool HeaderIsPlayable(string path)
    {
        try
        {
            WavFile.CheckHeader(path, SoundBank.SampleRate);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }
}
