namespace Penstroke.Game;

/// <summary>What the ad service says a watched video earned; the game grants by its own reward kind instead.</summary>
public sealed record AdReward(string Label, int Amount);
