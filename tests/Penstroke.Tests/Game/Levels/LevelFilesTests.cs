using Penstroke.Game;
using Penstroke.LevelTool;

namespace Penstroke.Tests;

/// <summary>Every level file of both sets, played by the level validator through the real finger line and checker.</summary>
public class LevelFilesTests
{
    public static TheoryData<string> Levels => new(LevelFixtures.AllLevelNames());

    [Fact]
    public void Both_sets_hold_exactly_the_levels_the_settings_ask_for_numbered_without_gaps()
    {
        var settings = GameSettingsFile.Read(LevelFixtures.AssetSource, new Engine.RecordingLog());
        var expected = Enumerable.Range(1, settings.MaxLevelCount).Select(n => $"Level{n}").ToHashSet();

        Assert.Equal(60, settings.MaxLevelCount);
        foreach (var set in new[] { "Levels", "Levelc" })
        {
            var files = Directory.GetFiles(Path.Combine(LevelFixtures.AssetsFolder, set)).Select(Path.GetFileNameWithoutExtension).ToHashSet();
            Assert.True(expected.SetEquals(files!), $"{set}: {string.Join(", ", files.Except(expected))} extra, {string.Join(", ", expected.Except(files))} missing");
        }
    }

    /// <summary>
    /// The intended stroke completes the level briskly, slowly, backwards and with a hand's wobble; a tap,
    /// scribbles, tracing the figure, the straight chord (unless the part is straight) and the one-bend cut
    /// (where the part bends more than once) do not; and the figure keeps to the play area.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Only_the_real_shape_completes_the_level(string level)
    {
        var definition = LevelFixtures.Definition(level);

        var report = LevelValidator.Validate(definition);

        Assert.True(report.Passes, $"{level} ({definition.Title}):\n  {string.Join("\n  ", report.Findings)}");
    }
}
