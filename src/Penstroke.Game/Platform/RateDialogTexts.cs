namespace Penstroke.Game;

/// <summary>What the rate dialog says: its title, message and three buttons.</summary>
public sealed record RateDialogTexts(string Title, string Message, string PositiveButton, string NeutralButton, string NegativeButton);
