using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A page that does not open says so: the URL opener's failure, whoever asked for the page, shows the
/// notice panel with one short line. The opener outlives the scene, so the subscription ends with it.
/// </summary>
public sealed class LinkFailureNotice : Component
{
    public const string Title = "Page not opened";
    // Broken by hand: wrapped at the card's width, the last word would stand alone.
    public const string NoBrowserMessage = "Could not open the page:\nno web browser was found.";
    public const string NotOpenedMessage = "Could not open the page. Try again later.";

    public IUrlOpener opener = null!;
    public GameObject panel = null!;
    public Text message = null!;

    protected override void Awake() => opener.OpenFailed += Show;

    protected override void OnDestroy() => opener.OpenFailed -= Show;

    private void Show(UrlOpenProblem problem)
    {
        message.Content = problem == UrlOpenProblem.NoBrowser ? NoBrowserMessage : NotOpenedMessage;
        panel.SetActive(true);
    }
}
