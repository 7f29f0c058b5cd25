using System.Diagnostics.CodeAnalysis;

namespace Penstroke.Desktop;

/// <summary>
/// The lines <see cref="TextWrap"/> broke a text into, kept by text, width and face, so a wrapped text
/// drawn every frame is measured and split once rather than each frame. A text, width or size that
/// changes is a new entry; past <see cref="Capacity"/> entries the cache starts afresh.
/// </summary>
public sealed class WrappedLines
{
    /// <summary>Far more than a screen wraps at once; a window being resized fills it with sizes no longer drawn.</summary>
    public const int Capacity = 64;

    private readonly Dictionary<Key, List<string>> _lines = [];

    public int Count => _lines.Count;

    public bool TryGet(string text, float maxWidth, uint fontTexture, float sizePixels, [MaybeNullWhen(false)] out List<string> lines) =>
        _lines.TryGetValue(new Key(text, maxWidth, fontTexture, sizePixels), out lines);

    public List<string> Add(string text, float maxWidth, uint fontTexture, float sizePixels, List<string> lines)
    {
        if (_lines.Count >= Capacity) _lines.Clear();
        _lines[new Key(text, maxWidth, fontTexture, sizePixels)] = lines;
        return lines;
    }

    private readonly record struct Key(string Text, float MaxWidth, uint FontTexture, float SizePixels);
}
