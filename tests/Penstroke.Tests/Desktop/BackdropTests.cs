/*
 * Runs Backdrop.ColorOf over a table of shape lists, tints and turns, and expects either the
 * tinted paper colour or null. Each case starts from one sheet that qualifies and usually changes
 * a single property, so a failure points at the condition that broke.
 */
using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using EngineColor = Penstroke.Engine.Color;

namespace Penstroke.Tests;

/// <summary>A sheet is only turned into the clear colour when drawing it would have covered every pixel of the letterbox with that colour.</summary>
public sealed class BackdropTests
{
    private static readonly EngineColor Paper = EngineColor.FromHex("#fbf7ef");
    /// <summary>
    /// Centred on the origin, it reaches 4 units to each side and 6 up and down. The moved cases
    /// use up that margin: a shift of 1.3 puts the left edge at -2.7, and one of 1.1 puts the
    /// bottom edge at -4.9.
    /// </summary>
    private static readonly RectShape Sheet = new(Vector2.Zero, new Vector2(8, 12), 0, Paper);

    /// <summary>
    /// The columns are name, shapes, tint, turn in degrees, and whether the sheet should become the
    /// clear colour.
    /// </summary>
    public static TheoryData<string, Shape[], EngineColor, float, bool> Cases() => new()
    {
        { "the game's paper", [Sheet], EngineColor.White, 0, true },
        { "an opaque tint", [Sheet], new EngineColor(0.5f, 1, 1), 0, true },
        { "an invisible border", [Sheet with { StrokeWidth = 0.1f, StrokeColor = default }], EngineColor.White, 0, true },
        { "a see-through fill", [Sheet with { Fill = Paper.WithAlpha(0.99f) }], EngineColor.White, 0, false },
        { "a see-through tint", [Sheet], EngineColor.White.WithAlpha(0.5f), 0, false },
        { "rounded corners", [Sheet with { CornerRadius = 0.2f }], EngineColor.White, 0, false },
        { "a visible border", [Sheet with { StrokeWidth = 0.1f, StrokeColor = EngineColor.Black }], EngineColor.White, 0, false },
        { "no fill", [Sheet with { Fill = null }], EngineColor.White, 0, false },
        { "turned a little", [Sheet], EngineColor.White, 1, false },
        { "a hair shorter than the view", [Sheet with { Size = new Vector2(8, 9.99f) }], EngineColor.White, 0, false },
        { "moved so its left edge is inside", [Sheet with { Centre = new Vector2(1.3f, 0) }], EngineColor.White, 0, false },
        { "moved so its bottom edge is inside", [Sheet with { Centre = new Vector2(0, 1.1f) }], EngineColor.White, 0, false },
        { "with a second shape on it", [Sheet, new CircleShape(Vector2.Zero, 1, EngineColor.Black)], EngineColor.White, 0, false },
        { "a huge disc", [new CircleShape(Vector2.Zero, 20, Paper)], EngineColor.White, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_square_sheet_over_the_whole_view_becomes_the_clear_colour(string name, Shape[] shapes, EngineColor tint, float turnDegrees, bool clears)
    {
        // A tall and a wide window, so the answer must hold for both letterbox fits.
        foreach (var (width, height) in new[] { (540, 960), (1600, 900) })
        {
            var view = Letterbox.Fit(width, height, Camera.CanvasSize);
            // Row vectors apply the leftmost matrix first: the turn happens in world space, then
            // the camera and the letterbox map the result to pixels.
            var toPixels = Matrix3x2.CreateRotation(turnDegrees * MathF.PI / 180) * TransformMatrices.WorldToCanvas(new Camera()) * view.CanvasToWindowMatrix;

            var color = Backdrop.ColorOf(shapes, toPixels, tint, view);

            Assert.True(clears == color.HasValue, $"{name} in {width}x{height}: {(clears ? "not cleared" : "cleared")}");
            // The tint must be carried into the clear colour: (0.5, 1, 1) halves the paper's red
            // and leaves green and blue.
            if (clears) Assert.Equal(Paper.Multiply(tint).ToRaylib(), color);
        }
    }
}
