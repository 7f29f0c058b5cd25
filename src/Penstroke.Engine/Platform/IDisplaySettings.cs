namespace Penstroke.Engine;

/// <summary>The frame-rate and screen-sleep requests a game makes of its display.</summary>
public interface IDisplaySettings
{
    /// <summary>The frame rate asked for, in frames a second.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>True when the screen must not dim or sleep while the game runs.</summary>
    bool NeverSleep { get; set; }
}
