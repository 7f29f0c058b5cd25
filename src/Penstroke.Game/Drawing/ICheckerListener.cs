namespace Penstroke.Game;

/// <summary>What a level's checker tells the game around it.</summary>
public interface ICheckerListener
{
    /// <summary>The player has spent another stretch of time on the level: time to pulse the hint button.</summary>
    void HintPulseDue();

    /// <summary>The line completed the figure, which the checker has already shown whole.</summary>
    void LineAccepted();

    /// <summary>The line did not complete the figure; the checker has already cleared its marks.</summary>
    void LineRejected(int lineLength);
}
