namespace Penstroke.Game;

/// <summary>Test fake: remembers each request to show the rate dialog.</summary>
public sealed class RecordingRateDialog : IRateDialog
{
    public List<RateDialogTexts> Shown { get; } = [];

    public void Show(RateDialogTexts texts) => Shown.Add(texts);
}
