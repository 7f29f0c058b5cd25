/*
 * Checks how ContactSheetEntry.ReadFolder lists a folder of numbered level files, where the second
 * is broken JSON and the fourth is absent.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public class ContactSheetEntryTests
{
    [Fact]
    public void A_folder_is_read_in_number_order_up_to_the_first_gap_and_a_broken_file_keeps_its_place()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("Level1.json"), LevelFixtures.SampleLevel);
        File.WriteAllText(folder.File("Level2.json"), "{ \"title\": ");
        File.WriteAllText(folder.File("Level3.json"), LevelFixtures.SampleLevel);
        // Valid, but behind the gap at 4, so it must not be listed: the numbers end at 3.
        File.WriteAllText(folder.File("Level5.json"), LevelFixtures.SampleLevel);

        var entries = ContactSheetEntry.ReadFolder(folder.Path);

        Assert.Equal([1, 2, 3], entries.Select(e => e.Number));
        Assert.Equal("Sample", entries[0].Level?.Title);
        Assert.Null(entries[1].Level);
        Assert.False(string.IsNullOrWhiteSpace(entries[1].Problem));
        Assert.NotNull(entries[2].Level);
    }
}
