using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The progress gift's controller. The scene holds one; the gift bar's behaviour comes with the gift feature.</summary>
public sealed class ProgressGiftController : Component
{
    public static ProgressGiftController? instance;

    protected override void Awake() => instance = this;

    public void SetInitialValues()
    {
    }

    public void DisableSuccessButtons()
    {
    }
}
