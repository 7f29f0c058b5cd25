namespace Penstroke.Engine;

/// <summary>The frame's pointer and keyboard, as polled at the start of the frame.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _keysPressed = [];

    /// <summary>
    /// The pointer as the world sees it: a hold that belongs to the interface is taken out (see
    /// <see cref="PointerClaim"/>). The scene's objects read this one.
    /// </summary>
    public PointerState Pointer { get; private set; }

    /// <summary>The pointer exactly as the host polled it, which the interface's dispatcher reads.</summary>
    public PointerState DevicePointer { get; private set; }

    /// <summary>Text typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    public bool WasPressed(Key key) => _keysPressed.Contains(key);

    internal void Apply(InputSample sample, Camera camera)
    {
        DevicePointer = new PointerState(
            sample.PointerPressed,
            sample.PointerHeld,
            sample.PointerReleased,
            sample.PointerCanvasPosition,
            camera.ScreenToWorld(sample.PointerCanvasPosition));
        Pointer = DevicePointer;
        _keysPressed.Clear();
        foreach (var key in sample.KeysPressed) _keysPressed.Add(key);
        TypedText = sample.TypedText;
    }

    internal void ShowWorld(PointerState worldPointer) => Pointer = worldPointer;
}
