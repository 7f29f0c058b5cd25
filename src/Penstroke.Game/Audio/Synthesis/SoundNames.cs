namespace Penstroke.Game;

/// <summary>The names the sound bank gives its clips; the audio output and the tests know clips by these.</summary>
public static class SoundNames
{
    public const string Correct = "correct";
    public const string Fail = "fail";
    public const string Winner = "winner";
    public const string Coin = "coin";
    public const string Skip = "skip";
    public const string Pop = "pop";
    public const string Draw = "draw";
    public const string Music = "music";

    /// <summary>The six effects in the order of <see cref="SFXMenager"/>'s effect indices.</summary>
    public static readonly IReadOnlyList<string> EffectsInOrder = [Correct, Fail, Winner, Coin, Skip, Pop];
}
