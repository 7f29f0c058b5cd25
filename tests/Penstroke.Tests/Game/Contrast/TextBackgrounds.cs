using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// Every text of a scene with the colours it can be drawn on, found the way the renderer stacks them:
/// the paper, then each flat image drawn earlier whose rectangle holds the text's centre. A partly filled
/// image may or may not lie under the text, so it adds a colour rather than replacing one. Hidden objects
/// count too: each could be shown.
/// </summary>
internal static class TextBackgrounds
{
    public sealed record Sample(string Path, string Content, Color Ink, float FontSize, IReadOnlyList<Color> Backgrounds);

    public static IEnumerable<Sample> Of(Scene scene)
    {
        var paper = Paper(scene);
        var drawn = new List<Image>();
        foreach (var element in DrawOrder(scene))
        {
            switch (element)
            {
                case Image { Sprite: null } image:
                    drawn.Add(image);
                    break;
                case Text text:
                    yield return new Sample(PathOf(text.GameObject), text.Content, text.Color, text.FontSize, Behind(text.Centre, drawn, paper));
                    break;
                case InputField field:
                    var behind = Behind(field.Centre, drawn, paper).Select(c => ColorContrast.Over(field.BackgroundColor, c)).ToList();
                    var path = PathOf(field.GameObject);
                    yield return new Sample(path, "(typed value)", field.TextColor, field.FontSize, behind);
                    var placeholder = field.TextColor.WithAlpha(field.TextColor.A * UiPainter.PlaceholderOpacity);
                    yield return new Sample(path, field.Placeholder, placeholder, field.FontSize, behind);
                    break;
            }
        }
    }

    // Canvases by sort order, each subtree depth first, as the interface is drawn, hidden parts included.
    private static IEnumerable<UiElement> DrawOrder(Scene scene) =>
        scene.Roots
            .SelectMany(root => root.GetComponentsInChildren<Canvas>(includeInactive: true))
            .OrderBy(canvas => canvas.SortOrder)
            .SelectMany(canvas => canvas.GameObject.GetComponentsInChildren<UiElement>(includeInactive: true))
            .Distinct();

    private static List<Color> Behind(Vector2 point, List<Image> drawn, Color paper)
    {
        var colours = new List<Color> { paper };
        foreach (var image in drawn)
        {
            // Unscaled: a button that pops in from nothing still ends at its full size.
            var half = image.Size / 2;
            var offset = point - image.Centre;
            if (Math.Abs(offset.X) > half.X || Math.Abs(offset.Y) > half.Y || image.Color.A <= 0) continue;
            var covered = colours.Select(c => ColorContrast.Over(image.Color, c)).ToList();
            if (image.FillAmount < 1) colours.AddRange(covered);
            else colours = covered;
            colours = colours.Distinct().ToList();
        }

        return colours;
    }

    private static Color Paper(Scene scene)
    {
        var background = scene.FindComponents<ShapeRenderer>().Single(r => r.GameObject.Name == "Background");
        return background.Shapes.OfType<RectShape>().Single().Fill ?? throw new InvalidOperationException("The paper has no fill.");
    }

    private static string PathOf(GameObject gameObject) =>
        gameObject.Parent is null ? gameObject.Name : PathOf(gameObject.Parent) + "/" + gameObject.Name;
}
