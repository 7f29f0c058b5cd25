using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// One random unlock's own candidates and pick, so a second roulette started while one runs
/// cannot change what the first one unlocks.
/// </summary>
public sealed class Roulette(IReadOnlyList<GameObject> candidates, int shopKind, float waitTime)
{
    public const double StepSeconds = 0.2;

    /// <summary>Step count of a roulette won in the shop: 19 lights, then the unlock at 3.8 s.</summary>
    public const float ShopWaitTime = 20;

    /// <summary>Step count of a roulette won as a gift: 2 lights, then the unlock at 0.4 s.</summary>
    public const float GiftWaitTime = 3;

    public IReadOnlyList<GameObject> Candidates { get; } = candidates;

    /// <summary>The shop kind: <see cref="Shop.PenKind"/> or <see cref="Shop.ColorKind"/>.</summary>
    public int ShopKind { get; } = shopKind;

    public float WaitTime { get; } = waitTime;

    /// <summary>The candidate lit at the latest step.</summary>
    public int Pick { get; set; }
}
