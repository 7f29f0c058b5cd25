using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The rate panel: it opens a second after the rate level loads; a star lights itself and the stars
/// before it and closes the panel a second later, and only the fifth also opens the store page.
/// Nothing of a choice is stored or sent; the fifth star is thanked on the panel's message line until it
/// closes. The panel can also ask the platform's rate dialog to show.
/// </summary>
public sealed class RatePrompt(
    Component scheduler,
    GameObject panel,
    IReadOnlyList<Image> stars,
    Text message,
    Color litColor,
    IRateDialog rateDialog,
    IUrlOpener urlOpener,
    ILog log,
    WebLink? storePage)
{
    public const double DelaySeconds = 1;

    public const string ThanksMessage = "Thank you for rating Penstroke!";

    private readonly string _askMessage = message.Content;

    public static readonly RateDialogTexts DialogTexts = new("Rate This App", "Please take a moment to rate this App", "Rate Now", "Later", "No, Thanks");

    /// <summary>A delayed call on the scheduler, cancelled by the name "OpenRate".</summary>
    public void OpenSoon() => scheduler.Invoke(OpenRate, DelaySeconds);

    public void OpenRate()
    {
        message.Content = _askMessage;
        panel.SetActive(true);
    }

    public void CloseRate() => panel.SetActive(false);

    /// <summary>Star <paramref name="number"/> (1 to 5) was touched; stars after it keep their colour.</summary>
    public void ChangeColor(int number)
    {
        for (var i = 0; i < number && i < stars.Count; i++) stars[i].Color = litColor;
        if (number == stars.Count)
        {
            message.Content = ThanksMessage;
            urlOpener.Open(storePage, "store", log);
        }

        scheduler.Invoke(CloseRate, DelaySeconds);
    }

    public void RateThisApp() => rateDialog.Show(DialogTexts);
}
