namespace Penstroke.Tests;

/// <summary>A fresh folder under the system temp folder, removed with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "penstroke-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Puts a file where the folder is, so nothing can be made or written in it, not even by root, until
    /// the result is disposed and the folder comes back with what it held.
    /// </summary>
    public IDisposable ReplacedByFile()
    {
        var away = Path + ".away";
        Directory.Move(Path, away);
        System.IO.File.WriteAllText(Path, "a file where the folder was");
        return new PutBack(Path, away);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // Some tests remove the folder themselves.
        }
    }

    private sealed class PutBack(string path, string away) : IDisposable
    {
        public void Dispose()
        {
            System.IO.File.Delete(path);
            Directory.Move(away, path);
        }
    }
}
