namespace Penstroke.Engine;

/// <summary>The frame's pointer and keyboard, as polled at the start of the frame.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _keysPressed = [];

    public PointerState Pointer { get; private set; }

    /// <summary>Text typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    public bool WasPressed(Key key) => _keysPressed.Contains(key);

    internal void Apply(InputSample sample, Camera camera)
    {
        Pointer = new PointerState(
            sample.PointerPressed,
            sample.PointerHeld,
            sample.PointerReleased,
            sample.PointerCanvasPosition,
            camera.ScreenToWorld(sample.PointerCanvasPosition));
        _keysPressed.Clear();
        foreach (var key in sample.KeysPressed) _keysPressed.Add(key);
        TypedText = sample.TypedText;
    }

}
