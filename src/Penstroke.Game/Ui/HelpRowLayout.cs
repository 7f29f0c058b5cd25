using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The bottom row of help buttons, HINT and SKIP: SKIP sits beside HINT while both show and moves to
/// the centre while HINT is spent, so the row never looks lopsided. Lives on the hint button, so every
/// way the hint goes or comes back (used, level end, next level, level panel) moves SKIP with it.
/// </summary>
public sealed class HelpRowLayout : Component
{
    public GameObject skipButton = null!;

    /// <summary>SKIP's centre beside HINT, in canvas units.</summary>
    public Vector2 pairedCentre;

    /// <summary>SKIP's centre when it is alone.</summary>
    public Vector2 aloneCentre;

    protected override void OnEnable() => Place(pairedCentre);

    protected override void OnDisable() => Place(aloneCentre);

    private void Place(Vector2 centre) => skipButton.Position = new Vector3(centre, skipButton.Position.Z);
}
