using System.Buffers;

namespace Penstroke.Engine;

/// <summary>A copy of the scene's component list in a pooled array, returned to the pool on dispose.</summary>
internal readonly struct ComponentSnapshot : IDisposable
{
    private readonly Component[] _buffer;
    private readonly int _count;

    public ComponentSnapshot(List<Component> components)
    {
        _count = components.Count;
        _buffer = ArrayPool<Component>.Shared.Rent(Math.Max(1, _count));
        components.CopyTo(_buffer);
    }

    public ReadOnlySpan<Component> Items => _buffer.AsSpan(0, _count);

    public void Dispose() => ArrayPool<Component>.Shared.Return(_buffer, clearArray: true);
}
