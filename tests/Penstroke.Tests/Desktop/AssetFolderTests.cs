/*
 * Checks that AssetFolder reads and versions files below its root and refuses paths in any other
 * form. xUnit builds a new instance for each case, so each one gets its own temporary folder.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public class AssetFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    public AssetFolderTests()
    {
        Directory.CreateDirectory(_root.File("assets/Levels"));
        File.WriteAllText(_root.File("assets/Levels/Level1.json"), "inside");
        // Really exists beside the asset folder, so a null version for it shows a refusal and not
        // just a missing file.
        File.WriteAllText(_root.File("outside.json"), "outside");
    }

    public void Dispose() => _root.Dispose();

    [Fact]
    public void Reads_a_file_of_the_folder_and_sees_it_change()
    {
        var assets = new AssetFolder(_root.File("assets"));
        var first = assets.Version("Levels/Level1.json");

        File.WriteAllText(_root.File("assets/Levels/Level1.json"), "edited");
        // Moves the write time clearly ahead, as two quick writes could otherwise share a
        // timestamp.
        File.SetLastWriteTimeUtc(_root.File("assets/Levels/Level1.json"), DateTime.UtcNow.AddMinutes(1));

        Assert.NotNull(first);
        Assert.NotEqual(first, assets.Version("Levels/Level1.json"));
        Assert.Equal("edited", assets.ReadText("Levels/Level1.json"));
        Assert.Null(assets.Version("Levels/Level2.json"));
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("Levels/../../outside.json")]
    [InlineData("Levels/./Level1.json")]
    [InlineData("Levels\\Level1.json")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_path_that_leaves_the_folder_names_no_asset(string path)
    {
        var assets = new AssetFolder(_root.File("assets"));

        // Levels/./Level1.json would resolve to an existing file inside the folder, yet it is
        // refused too.
        Assert.Null(assets.Version(path));
        Assert.Throws<FileNotFoundException>(() => assets.ReadText(path));
    }
}
