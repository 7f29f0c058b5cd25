using System.Buffers;

namespace Penstroke.Engine;

/// <summary>A copy of a list in a pooled array, returned to the pool on dispose.</summary>
internal readonly struct PooledSnapshot<T> : IDisposable where T : class
{
    private readonly T[] _buffer;
    private readonly int _count;

    public PooledSnapshot(List<T> items)
    {
        _count = items.Count;
        _buffer = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        items.CopyTo(_buffer);
    }

    public ReadOnlySpan<T> Items => _buffer.AsSpan(0, _count);

    public void Dispose()
    {
        if (_buffer.Length > 0) ArrayPool<T>.Shared.Return(_buffer, clearArray: true);
    }
}
