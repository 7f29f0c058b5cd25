/*
 * Compares the sound files in the assets folder with what SoundBank and WavEncoder produce now,
 * and runs SoundFiles as the command line flag would. A change to the synthesiser or the encoder
 * that alters any byte fails the first test until the files are regenerated. The other tests write
 * into temporary folders, leaving the assets alone.
 */
using Penstroke.Desktop;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The sound files the assets ship: the synthesiser's render, byte for byte, and the flag that writes them.</summary>
public sealed class SoundFilesTests
{
    [Fact]
    public void Every_committed_sound_file_is_exactly_what_the_synthesiser_renders()
    {
        var folder = Path.Combine(LevelFixtures.AssetsFolder, SoundFiles.FolderName);
        // Collects every mismatch before asserting, so one failing run names all the files to
        // regenerate.
        var stale = new List<string>();
        foreach (var name in SoundBank.Names)
        {
            var path = SoundFiles.PathOf(folder, name);
            var rendered = WavEncoder.Encode(SoundBank.Get(name));
            if (!File.Exists(path))
            {
                stale.Add($"{name}.wav is missing");
                continue;
            }

            var committed = File.ReadAllBytes(path);
            // Compares only the shared length and gives -1 when that part matches, since 0 would
            // mean the first byte differs. A file cut from 120 bytes to 100 can therefore give -1,
            // which is why the lengths are compared as well.
            var firstDifference = Enumerable.Range(0, Math.Min(committed.Length, rendered.Length)).FirstOrDefault(i => committed[i] != rendered[i], -1);
            if (committed.Length != rendered.Length || firstDifference >= 0)
                stale.Add($"{name}.wav differs ({committed.Length} bytes, rendered {rendered.Length}; first difference at byte {firstDifference})");
        }

        Assert.True(stale.Count == 0,
            $"The sound files in assets/{SoundFiles.FolderName} are not what the synthesiser renders: {string.Join("; ", stale)}. "
            + $"Regenerate them from the repository's root with: {SoundFiles.RegenerateCommand}");
    }

    [Fact]
    public void The_write_sounds_flag_writes_every_clip_into_the_folder_it_makes()
    {
        using var temp = new TempFolder();
        // The parent "new" does not exist either, so the run has to create more than one level.
        var folder = Path.Combine(temp.Path, "new", SoundFiles.FolderName);
        var output = new StringWriter();
        var options = new LaunchCommand().Parse(["--write-sounds", folder]).Options!;

        var exitCode = SoundFiles.Run(options.SoundFileFolder!, output, new StringWriter());

        Assert.Equal(0, exitCode);
        var expected = SoundBank.Names.Select(name => SoundFiles.PathOf(folder, name)).ToArray();
        // The output must be one path a line, in the order of SoundBank.Names.
        Assert.Equal(expected, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(WavEncoder.Encode(SoundBank.Pop), File.ReadAllBytes(SoundFiles.PathOf(folder, SoundNames.Pop)));
        Assert.Empty(SoundFiles.WithoutPlayableFile(folder));
    }

    [Fact]
    public void A_sound_folder_that_cannot_be_made_fails_with_a_message_and_exit_code_1()
    {
        using var temp = new TempFolder();
        // A file already holds the folder's name, so creating the folder fails whatever rights the
        // user has.
        var blocked = temp.File("sounds");
        File.WriteAllText(blocked, "a file where the folder should go");
        var errors = new StringWriter();

        var exitCode = SoundFiles.Run(blocked, new StringWriter(), errors);

        Assert.Equal(1, exitCode);
        Assert.Contains($"could not write the sounds into {blocked}", errors.ToString());
    }
}
