using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>One monkey event: an action, what it acts with, and the length of the frame that follows it.</summary>
internal readonly record struct MonkeyEvent(MonkeyAction Action, double FrameSeconds, Vector2 At = default, Key Key = Key.None, string Text = "")
{
    public override string ToString()
    {
        var detail = Action switch
        {
            MonkeyAction.Press or MonkeyAction.Move or MonkeyAction.Release => $" at ({N(At.X)}, {N(At.Y)})",
            MonkeyAction.Key => $" {Key}",
            MonkeyAction.Type or MonkeyAction.AnswerRemoteValues => $" \"{Text}\"",
            _ => "",
        };
        return $"{Action}{detail}, then a frame of {N((float)FrameSeconds * 1000)} ms";
    }

    private static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
