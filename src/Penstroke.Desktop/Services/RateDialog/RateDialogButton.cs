namespace Penstroke.Desktop;

/// <summary>The rate dialog's three buttons, in the order they are drawn from the top.</summary>
public enum RateDialogButton
{
    Positive,
    Neutral,
    Negative,
}
