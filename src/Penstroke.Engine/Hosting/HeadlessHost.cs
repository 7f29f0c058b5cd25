using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// Runs a scene with no window: frames of a chosen length, a pointer moved by hand, keys and text
/// typed by hand. Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / 60;

    private readonly List<Key> _keys = [];
    private string _typed = "";
    private bool _held;
    private bool _pressed;
    private bool _released;
    private Vector2 _pointerCanvas = Camera.CanvasSize / 2;

    public HeadlessHost(ISceneBuilder builder, PlatformServices? services = null, IResourceSource? resources = null, LoopSettings? loop = null)
    {
        Services = services ?? PlatformServices.CreateFakes();
        Scene = new Scene(builder, Services, resources, loop);
    }

    public Scene Scene { get; }

    public PlatformServices Services { get; }

    /// <summary>Log lines, when the services carry a <see cref="RecordingLog"/>.</summary>
    public IEnumerable<string> LogLines => Services.Log is RecordingLog log ? log.Lines : [];

    public HeadlessHost Load()
    {
        Scene.Load();
        return this;
    }

    public void Step(double frameSeconds = DefaultFrameSeconds)
    {
        var sample = new InputSample(_pressed, _held, _released, _pointerCanvas, _keys.ToArray(), _typed);
        _pressed = false;
        _released = false;
        _keys.Clear();
        _typed = "";
        Scene.RunFrame(frameSeconds, sample);
    }

    public void StepFrames(int frames, double frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        StepFrames(frames, frameSeconds);
    }

    public void PressAtCanvas(Vector2 canvasPosition)
    {
        _pointerCanvas = canvasPosition;
        _pressed = true;
        _held = true;
    }

    public void MoveToCanvas(Vector2 canvasPosition) => _pointerCanvas = canvasPosition;

    public void PressAtWorld(Vector2 worldPosition) => PressAtCanvas(Scene.Camera.WorldToScreen(worldPosition));

    public void MoveToWorld(Vector2 worldPosition) => MoveToCanvas(Scene.Camera.WorldToScreen(worldPosition));

    public void Release()
    {
        _held = false;
        _released = true;
    }

    /// <summary>Press and release on the next two frames: a click at a canvas position.</summary>
    public void ClickAtCanvas(Vector2 canvasPosition)
    {
        PressAtCanvas(canvasPosition);
        Step();
        Release();
        Step();
    }

    /// <summary>Clicks the centre of the element's rectangle.</summary>
    public void Click(UiElement element) => ClickAtCanvas(element.Centre);

    public void PressKey(Key key) => _keys.Add(key);

    public void Type(string text) => _typed += text;

    public void Quit() => Scene.NotifyApplicationQuit();
}
