namespace Penstroke.Game;

/// <summary>The privacy consent panel; asking for consent comes with the consent feature, so no panel shows yet.</summary>
public sealed class ConsentPrompt
{
    /// <summary>Decides at start-up whether the consent panel shows.</summary>
    public void SetGDPR()
    {
    }
}
