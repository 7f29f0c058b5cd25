namespace Penstroke.Desktop;

/// <summary>
/// A text ending in a whole number that is drawn every frame but changes only with the number, such as
/// a countdown's "Close in 3": the string is made when the number changes and reused until it does again.
/// </summary>
public sealed class CountLabel(string prefix)
{
    private string? _text;
    private int _count;

    public string For(int count)
    {
        if (_text is null || count != _count) (_text, _count) = ($"{prefix}{count}", count);
        return _text;
    }
}
