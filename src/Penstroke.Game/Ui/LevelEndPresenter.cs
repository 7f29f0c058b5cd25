using System.Numerics;
using Penstroke.Engine;
using CanvasBox = System.Drawing.RectangleF;

namespace Penstroke.Game;

/// <summary>
/// Shows the level-end display when a level is finished, its pieces placed clear of the finished figure
/// (<see cref="LevelEndLayout"/>). Whichever way the level is left (next-level button, a payout's coin
/// flight, a skip), the check mark and the next-level button go back to their hidden, shrunk start, so the
/// next level does not wear the last one's check mark and the next finish bounces them in again.
/// </summary>
public sealed class LevelEndPresenter : Component
{
    public GameObject finishPanel = null!;
    public Image checkMark = null!;
    public GameObject nextLevelButton = null!;
    public GameObject plainPayoutButton = null!;
    public GameObject videoPayoutButton = null!;
    public GameStateTracker gameState = null!;
    public ProgressGiftController gift = null!;

    /// <summary>The level whose figure the pieces keep clear of; set once the game's parts are made.</summary>
    public ILevelInPlay level = null!;

    private bool _progressDue;

    // Subscribed from Awake, so a level finished before this scene was built is not this scene's to show.
    protected override void Awake() => gameState.Changed += OnStateChanged;

    protected override void OnDestroy() => gameState.Changed -= OnStateChanged;

    // The bar moves a frame after the finish, once the level end has shown the stored filling.
    protected override void Update(GameTime time)
    {
        if (!_progressDue) return;
        _progressDue = false;
        if (gameState.Current == GameState.Finish) gift.ProgressToGift();
    }

    private void OnStateChanged(GameState previous, GameState current)
    {
        if (current == GameState.Finish)
        {
            Place(LevelEndLayout.For(FinishedFigure()));
            finishPanel.SetActive(true);
        }

        // Once per finished level: coming back to the finish from the shop is not a new one.
        if (current == GameState.Finish && previous == GameState.Playing) _progressDue = true;
        else if (previous == GameState.Finish && current == GameState.Playing) PutAway();
    }

    private void Place(LevelEndPlacement placement)
    {
        // The bounce tweens scale to 1, so the check mark's resting size is its image's size.
        checkMark.Size = placement.CheckMark.Size.ToVector2();
        MoveTo(checkMark.GameObject, placement.CheckMark);
        MoveTo(nextLevelButton, placement.NextLevel);
        MoveTo(plainPayoutButton, placement.PlainPayout);
        MoveTo(videoPayoutButton, placement.VideoPayout);
    }

    private static void MoveTo(GameObject piece, CanvasBox box) => piece.Position = new Vector3(LevelEndPlacement.CentreOf(box), 0);

    // Both figures count, the one played and the completed one, wherever the level's root stands.
    private CanvasBox? FinishedFigure()
    {
        if (level.Checker is not { } checker) return null;
        return LevelEndLayout.FigureOnCanvas(Scene.Camera, new[] { checker.halfPartOfShape, checker.fullPartOfShape }.Select(figure =>
            (new Vector2(figure.Position.X, figure.Position.Y), (IReadOnlyList<Shape>?)figure.GetComponent<ShapeRenderer>()?.Shapes ?? [])));
    }

    private void PutAway()
    {
        foreach (var shown in new[] { checkMark.GameObject, nextLevelButton })
        {
            Scene.Tweens.StopAll(shown);
            shown.SetActive(false);
            shown.LocalScale = Vector3.Zero;
        }
    }
}
