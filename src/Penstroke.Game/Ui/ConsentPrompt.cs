using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The privacy consent panel. Until the player has answered, every start shows it with accept alone;
/// the answer is stored and handed to the ad service at once. Privacy choices (in the settings) open it
/// again with decline beside accept, so consent can be taken back as easily as it was given.
/// </summary>
public sealed class ConsentPrompt(
    TweenRunner tweens,
    ConsentView view,
    GamePreferences preferences,
    IAdMediation ads,
    IUrlOpener urlOpener,
    ILog log,
    bool isGdprOn,
    WebLink? privacyPolicy,
    WebLink? terms)
{
    public const double CloseSeconds = 0.5;

    public const string FirstAskNote = "You can change your answer at any time in Settings, under Privacy choices.";
    public const string AcceptedNote = "Your answer now: yes, ads may be chosen for you.";
    public const string DeclinedNote = "Your answer now: no, ads are not chosen for you.";
    public const string NotAnsweredNote = "You have not answered yet.";

    public bool IsShowing => view.Panel.ActiveSelf;

    /// <summary>At start-up: the panel shows only while the stored answer is 0 (absent) and the build offers it.</summary>
    public void SetGDPR()
    {
        if (preferences.ConsentAnswer == 0 && isGdprOn) Show(withDecline: false, FirstAskNote);
        else view.Panel.SetActive(false);
    }

    /// <summary>The settings' privacy choices: the panel again, now with decline, whatever was answered before.</summary>
    public void OpenPrivacyChoices()
    {
        var note = preferences.ConsentAnswer switch
        {
            GamePreferences.ConsentAccepted => AcceptedNote,
            GamePreferences.ConsentDeclined => DeclinedNote,
            _ => NotAnsweredNote,
        };
        Show(withDecline: true, note);
    }

    public void GetUserConsentForGDPR() => Answer(GamePreferences.ConsentAccepted, consent: true);

    /// <summary>Stores a value that is not consent, so the next start neither asks again nor passes consent.</summary>
    public void DeclineConsent() => Answer(GamePreferences.ConsentDeclined, consent: false);

    public void CloseGDPRPanel() =>
        tweens.Scale(view.Panel, 0f, CloseSeconds).SetEase(Ease.InBack).OnComplete(() => view.Panel.SetActive(false));

    public void GoToGDPRPrivacyPage() => urlOpener.Open(privacyPolicy, "privacy policy", log);

    public void GoToGDPRTermsPage() => urlOpener.Open(terms, "terms of use", log);

    private void Show(bool withDecline, string note)
    {
        // Reopened while it was still shrinking away: the shrink must not hide it again.
        tweens.StopAll(view.Panel);
        // The shrink leaves the panel at scale 0; the buttons are placed within the card, never through that scale.
        view.Panel.LocalScale = Vector3.One;
        view.Accept.Interactable = true;
        view.Accept.GameObject.LocalPosition = withDecline ? view.AcceptBesideDecline : view.AcceptAlone;
        view.Decline.Interactable = true;
        view.Decline.GameObject.SetActive(withDecline);
        view.PrivacyLink.Interactable = privacyPolicy is not null;
        view.TermsLink.Interactable = terms is not null;
        view.Note.Content = note;
        view.Panel.SetActive(true);
    }

    private void Answer(int stored, bool consent)
    {
        // A second press while the panel shrinks does nothing.
        view.Accept.Interactable = false;
        view.Decline.Interactable = false;
        preferences.ConsentAnswer = stored;
        ads.SetHasUserConsent(consent);
        CloseGDPRPanel();
    }
}
