namespace Penstroke.Engine;

/// <summary>Test fake: holds what was asked for.</summary>
public sealed class RecordingDisplaySettings : IDisplaySettings
{
    public int TargetFrameRate { get; set; } = -1;

    public bool NeverSleep { get; set; }
}
