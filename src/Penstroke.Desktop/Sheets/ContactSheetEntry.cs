using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>One level file of a contact sheet: the parsed level, or why it could not be read.</summary>
public sealed record ContactSheetEntry(int Number, LevelDefinition? Level, string? Problem)
{
    /// <summary>Reads "Level1.json", "Level2.json" … of a folder in number order, stopping at the first gap.</summary>
    public static List<ContactSheetEntry> ReadFolder(string folder)
    {
        var entries = new List<ContactSheetEntry>();
        for (var number = 1; ; number++)
        {
            var path = Path.Combine(folder, $"Level{number}.json");
            if (!File.Exists(path)) return entries;
            try
            {
                entries.Add(new ContactSheetEntry(number, LevelFileParser.Parse(RegularFile.ReadAllText(path)), null));
            }
            catch (Exception ex) when (ex is LevelFormatException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                entries.Add(new ContactSheetEntry(number, null, ex.Message));
            }
        }
    }
}
