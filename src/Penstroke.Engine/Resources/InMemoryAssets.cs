namespace Penstroke.Engine;

/// <summary>Assets held in memory, for tests and tools; every write gives the asset a new version.</summary>
public sealed class InMemoryAssets : IAssetSource
{
    private readonly Dictionary<string, (string Text, DateTime Version)> _files = new(StringComparer.Ordinal);
    private long _writes;

    public InMemoryAssets Write(string path, string text)
    {
        _files[path] = (text, DateTime.UnixEpoch.AddTicks(++_writes));
        return this;
    }

    public void Delete(string path) => _files.Remove(path);

    public DateTime? Version(string path) => _files.TryGetValue(path, out var file) ? file.Version : null;

    public string ReadText(string path) =>
        _files.TryGetValue(path, out var file) ? file.Text : throw new FileNotFoundException($"No asset {path}.", path);
}
