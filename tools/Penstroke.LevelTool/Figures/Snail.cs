/*
 * Builds the recipe for a snail with a blank shell. The body is shared by both pictures, while the
 * shell disc is added to each in its own colour. Spiral computes the winding line once, and that
 * array is both stroked on the finished shell and handed over as the path.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A snail whose shell is blank: the spiral winds out from the middle to the rim.</summary>
internal static class Snail
{
    private static readonly Vector2 Shell = P(-0.25f, 0.25f);
    private const float ShellRadius = 1.45f;

    public static LevelRecipe Recipe()
    {
        // Three curves run along the back, over the head and down to the sole. Each starts where
        // the one before ends, so a join has to be moved in both.
        var foot = Join(
            Bezier(P(-2.2f, -1.45f), P(-1.5f, -0.95f), P(0.8f, -1f), P(1.3f, -0.7f)),
            Bezier(P(1.3f, -0.7f), P(1.45f, 0.2f), P(1.85f, 0.55f), P(2.15f, 0.2f)),
            Bezier(P(2.15f, 0.2f), P(2.4f, -0.3f), P(2.1f, -1.45f), P(1.5f, -1.45f)));
        Shape[] body =
        [
            Line(P(-2.4f, -1.5f), P(2.4f, -1.5f)),
            Line(P(1.75f, 0.35f), P(1.55f, 1.2f)),
            Line(P(2f, 0.3f), P(2.1f, 1.2f)),
            Disc(P(1.55f, 1.25f), 0.1f, Palette.Ink),
            Disc(P(2.1f, 1.25f), 0.1f, Palette.Ink),
            // The outline comes back to its start; the ring closes itself.
            .. Filled(Palette.Leaf, foot[..^1]),
            Arc(P(2.05f, -0.15f), 0.15f, 200, 340, 0.06f, Palette.Ink),
        ];
        var spiral = Spiral();
        Shape[] half = [.. body, Disc(Shell, ShellRadius, Palette.RosePale)];
        // Grass goes behind the body, and the shell goes over the body's back; the spiral must
        // follow the shell disc or it would be hidden.
        Shape[] full =
        [
            .. Grass(P(-2.1f, -1.5f)),
            .. Grass(P(-1.3f, -1.5f)),
            .. body,
            Disc(Shell, ShellRadius, Palette.Coral),
            Arc(Shell, ShellRadius - 0.2f, 110, 160, 0.1f, Palette.Paper.WithAlpha(0.8f)),
            Stroke(0.1f, Palette.Ink, spiral),
            Sparkle(P(-1.8f, 1.9f), 0.18f),
            Sparkle(P(1f, 2f), 0.13f),
        ];
        return new LevelRecipe("Snail", P(0, -0.15f), half, full, spiral)
        {
            MissingPart = "the spiral on its shell, from the middle out",
        };
    }

    /// <summary>Nearly two turns out from the middle at an even spacing, then a last sweep out to the rim.</summary>
    private static Vector2[] Spiral()
    {
        const float turns = 1.75f;
        return Curve(t =>
        {
            // The added quarter turn starts the line straight above the middle; 1.75 turns later
            // it ends level with the middle, on the right.
            var angle = 2 * MathF.PI * turns * t;
            // The radius grows evenly from 0.22, about 0.37 a turn, until t = 0.85. The last term
            // then adds up to 0.58, ending at 0.22 + 0.65 + 0.58 = 1.45, which is ShellRadius;
            // change them together. Max holds that term at zero before then, as squaring the
            // negative value at t = 0 would add about 18.6. Squaring also makes the sweep begin
            // without a kink.
            var radius = 0.22f + 0.65f * t + 0.58f * MathF.Pow(MathF.Max(0, (t - 0.85f) / 0.15f), 2);
            var (sin, cos) = MathF.SinCos(angle + MathF.PI / 2);
            return Shell + radius * new Vector2(cos, sin);
        }, 96);
    }

    private static Shape[] Grass(Vector2 root) =>
    [
        Stroke(0.07f, Palette.LeafDark, root, root + P(-0.15f, 0.4f)),
        Stroke(0.07f, Palette.LeafDark, root, root + P(0.02f, 0.5f)),
        Stroke(0.07f, Palette.LeafDark, root, root + P(0.18f, 0.35f)),
    ];
}
