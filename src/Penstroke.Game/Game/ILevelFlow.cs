namespace Penstroke.Game;

/// <summary>The level being played, as the payouts and the hints see it.</summary>
public interface ILevelFlow
{
    int ActiveLevel { get; }

    /// <summary>The loaded level's checker; null while no level is live (loading, reloading).</summary>
    DetectShapes? Checker { get; }

    /// <summary>On to the next level: it is loaded and stored as the player's progress.</summary>
    void NextLevel();
}
