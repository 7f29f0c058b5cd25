using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The hint and skip buttons. The hint button pulses while the player is stuck; revealing the check
/// points and skipping a level come with the hint feature, so both buttons do nothing yet.
/// </summary>
public sealed class HintsAndSkips(Scene scene, GameObject hintButton)
{
    public const float PulseScale = 1.15f;
    public const double PulseHalfSeconds = 0.3;

    public void PulseHintButton() =>
        scene.Tweens.Scale(hintButton, PulseScale, PulseHalfSeconds)
            .OnComplete(() => scene.Tweens.Scale(hintButton, 1f, PulseHalfSeconds));

    public void ShowHint()
    {
    }

    public void SkipLevel()
    {
    }
}
