namespace Penstroke.Game;

// The hint pulse, and the entry points of the consent and rate prompts, which are not built yet.
public sealed partial class GameManager
{
    public void hintButtonAnim()
    {
        Scene.Tweens.Scale(buttonHint, 1.15f, 0.3)
            .OnComplete(() => Scene.Tweens.Scale(buttonHint, 1f, 0.3));
    }

    /// <summary>Decides on the privacy consent panel; the panel comes with the consent feature.</summary>
    public void SetGDPR()
    {
    }

    /// <summary>Opens the rate panel; the panel comes with the rate prompt.</summary>
    public void OpenRate()
    {
    }
}
