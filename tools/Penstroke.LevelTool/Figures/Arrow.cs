/*
 * Builds the arrow puzzle lying flat along +x and passes each of its parts through Tilted, so
 * shaft, feathers and head keep their alignment. Recipe uses the open V of the head twice, as the
 * missing path and as the front edge of the filled arrowhead. The sparkles skip the tilt and are
 * placed in final coordinates.
 */
using System.Numerics;
using Penstroke.Engine;
using static Penstroke.LevelTool.Draw;

namespace Penstroke.LevelTool;

/// <summary>A fletched arrow flying up and to the right with no head: a V round the tip.</summary>
internal static class Arrow
{
    // Drawn pointing along +x, then tilted, so the long shaft fits the tall play area.
    private const float Tilt = 36;

    public static LevelRecipe Recipe()
    {
        Shape[] arrow =
        [
            .. Filled(Palette.Coral, Tilted(P(-1.5f, 0.09f), P(-2f, 0.62f), P(-2.55f, 0.62f), P(-2.15f, 0.09f))),
            .. Filled(Palette.Coral, Tilted(P(-1.5f, -0.09f), P(-2f, -0.62f), P(-2.55f, -0.62f), P(-2.15f, -0.09f))),
            .. Filled(Palette.Wood, Tilted(P(-2.25f, 0.09f), P(1.65f, 0.09f), P(1.65f, -0.09f), P(-2.25f, -0.09f))),
            Stroke(0.06f, Palette.Ink, Tilted(P(-1.35f, 0.09f), P(-1.35f, -0.09f))),
            Stroke(0.06f, Palette.Ink, Tilted(P(-1.2f, 0.09f), P(-1.2f, -0.09f))),
        ];
        // Before the turn the point is at (2.3, 0), ahead of the shaft's end at x = 1.65; 36
        // degrees takes it to about (1.86, 1.35).
        var head = Tilted(P(1.5f, 0.7f), P(2.3f, 0), P(1.5f, -0.7f));
        // Starts just behind the feathers, which end at x = -2.55, and runs backwards by the given
        // length.
        Shape Whoosh(float y, float length) => Stroke(0.07f, Palette.Grey, Tilted(P(-2.65f, y), P(-2.65f - length, y)));
        Shape[] full =
        [
            Whoosh(0.3f, 0.25f),
            Whoosh(0, 0.4f),
            Whoosh(-0.3f, 0.25f),
            .. arrow,
            .. Filled(Palette.Slate, [.. head, Tilted(P(1.82f, 0))[0]]),
            Stroke(0.07f, Palette.Grey, Tilted(P(1.7f, 0.35f), P(2.05f, 0.06f))),
            Sparkle(P(-1.3f, 1.4f), 0.2f),
            Sparkle(P(1.7f, -0.5f), 0.14f),
        ];
        return new LevelRecipe("Arrow", P(0.2f, 0.1f), arrow, full, head)
        {
            MissingPart = "the arrowhead, a V",
        };
    }

    private static Vector2[] Tilted(params Vector2[] points) => Turn(Tilt, Vector2.Zero, points);
}
