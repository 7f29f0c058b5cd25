using System.Numerics;
using System.Runtime.InteropServices;
using Penstroke.Engine;
using Raylib_cs;
using EngineColor = Penstroke.Engine.Color;
using EngineImage = Penstroke.Engine.Image;

namespace Penstroke.Desktop;

/// <summary>Draws the interface elements in canvas order, from canvas units into the window's letterbox.</summary>
public sealed class UiPainter(GameFont font, ShapePainter shapes, Painter painter, FlatShading flat)
{
    // The tints a button's image takes while held and while switched off.
    private static readonly EngineColor PressedTint = new(0.82f, 0.82f, 0.82f);
    private static readonly EngineColor DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    // The hover look: light faces deepen towards a warm grey, others lighten towards white.
    private const float LightFaceLuminance = 0.85f;
    private static readonly EngineColor HoverDeepen = EngineColor.FromHex("#8d8579");

    private static readonly EngineColor FieldBorder = EngineColor.FromHex("#c9c4bb");
    private static readonly EngineColor FieldFocusBorder = EngineColor.FromHex("#4a7fd4");
    private const float FieldCornerRadius = 14;
    private const float FieldPadding = 24;
    private const double CaretBlinkSeconds = 0.53;

    /// <summary>A field's placeholder is its text colour at this opacity: fainter than a typed value, still 4.5:1 on the field.</summary>
    public const float PlaceholderOpacity = 0.7f;

    private readonly List<Vector2> _outline = [];
    private readonly List<Vector2> _innerOutline = [];
    private readonly List<UiElement> _elements = [];
    private readonly List<Canvas> _canvases = [];

    private Letterbox _view;
    private Button? _litButton;

    // Window pixels per canvas unit, for lengths: widths, radii, type sizes.
    private float Scale => _view.ScaleY;

    /// <param name="litButton">The button under the pointer, drawn with the hover look; null lights none.</param>
    public void Draw(Scene scene, Letterbox view, Button? litButton = null)
    {
        _view = view;
        _litButton = litButton;
        CanvasOrder.Elements(scene, _elements, _canvases);
        foreach (var element in _elements)
        {
            switch (element)
            {
                case EngineImage image:
                    DrawImage(image);
                    break;
                case Text text:
                    DrawText(text.Content, PixelRect(text), text.FontSize * Scale, text.Alignment, text.Color.ToRaylib(), Math.Abs(text.GameObject.LossyScale.Y));
                    break;
                case InputField field:
                    DrawField(field, scene.Time.ElapsedSeconds);
                    break;
            }
        }

        // Nothing of the scene is held past the frame.
        _elements.Clear();
        _canvases.Clear();
    }

    private void DrawImage(EngineImage image)
    {
        var button = image.GetComponent<Button>();
        var color = image.Color;
        if (button is { Interactable: false }) color = color.Multiply(DisabledTint);
        else if (button is { IsPressed: true }) color = color.Multiply(PressedTint);
        else if (button is not null && button == _litButton) color = HoverLook(color);

        var rect = PixelRect(image);
        var fill = Math.Clamp(image.FillAmount, 0, 1);
        if (fill > 0)
        {
            var clipped = fill < 1;
            if (clipped) BeginFillClip(rect, fill, image.FillMethod);
            if (image.Sprite is { } sprite) DrawSprite(sprite, rect, color);
            else painter.RoundedRect(rect, image.CornerRadius * Scale, color.ToRaylib());
            if (clipped) Raylib.EndScissorMode();
        }

        if (button is { OutlineColor.A: > 0, OutlineWidth: > 0 })
            StrokeRoundedRect(rect, image.CornerRadius * Scale, button.OutlineWidth * Scale, button.OutlineColor.ToRaylib());
    }

    /// <summary>
    /// A hovered button a little lighter; one already near white a little deeper instead, where lighter
    /// would not show. Only the button's own face changes, so its caption and icon stay as they are.
    /// </summary>
    private static EngineColor HoverLook(EngineColor face)
    {
        var luminance = 0.2126f * face.R + 0.7152f * face.G + 0.0722f * face.B;
        var (toward, amount) = luminance > LightFaceLuminance ? (HoverDeepen, 0.07f) : (EngineColor.White, 0.12f);
        return EngineColor.Lerp(face, toward.WithAlpha(face.A), amount);
    }

    private void DrawSprite(Sprite sprite, Rectangle rect, EngineColor tint)
    {
        if (!sprite.TryFitInto(Centre(rect), new Vector2(rect.Width, rect.Height), out var toPixels)) return;
        shapes.Draw(sprite.Shapes, toPixels, tint);
    }

    private void DrawField(InputField field, double elapsedSeconds)
    {
        var rect = PixelRect(field);
        var radius = FieldCornerRadius * Scale;
        painter.RoundedRect(rect, radius, field.BackgroundColor.ToRaylib());
        StrokeRoundedRect(rect, radius, (field.IsFocused ? 4 : 3) * Scale, (field.IsFocused ? FieldFocusBorder : FieldBorder).ToRaylib());

        var padding = FieldPadding * Scale;
        var textRect = new Rectangle(rect.X + padding, rect.Y, Math.Max(0, rect.Width - 2 * padding), rect.Height);
        var size = field.FontSize * Scale;
        var showsValue = field.Value.Length > 0;
        var shown = showsValue ? field.Value : field.Placeholder;
        var color = showsValue ? field.TextColor : field.TextColor.WithAlpha(field.TextColor.A * PlaceholderOpacity);
        var width = font.Measure(shown, size).X;

        // A value wider than the box keeps its end, where the caret is, in view.
        var overflows = width > textRect.Width;
        if (overflows) Raylib.BeginScissorMode((int)textRect.X, (int)rect.Y, (int)textRect.Width, (int)rect.Height);
        var alignment = overflows && showsValue ? TextAlignment.Right : TextAlignment.Left;
        DrawText(shown, textRect, size, alignment, color.ToRaylib());
        if (overflows) Raylib.EndScissorMode();

        if (!field.IsFocused || elapsedSeconds % (2 * CaretBlinkSeconds) >= CaretBlinkSeconds) return;
        var caretX = showsValue ? Math.Min(textRect.X + width, textRect.X + textRect.Width) + 2 * Scale : textRect.X;
        var caretHalf = size * 0.55f;
        var middle = rect.Y + rect.Height / 2;
        Painter.Segment(new Vector2(caretX, middle - caretHalf), new Vector2(caretX, middle + caretHalf), Math.Max(1, 3 * Scale), field.TextColor.ToRaylib());
    }

    // Glyphs are sampled from the font's atlas, which the flat shader does not do. Type shrinks with its
    // object, so a panel tweened away takes its words with it; the glyphs stay those of its resting size.
    private void DrawText(string content, Rectangle rect, float sizePixels, TextAlignment alignment, Raylib_cs.Color color, float scale = 1)
    {
        FlatShading.End();
        font.DrawInRect(content, rect, sizePixels, alignment, color, scale);
        flat.Begin();
    }

    private static void BeginFillClip(Rectangle rect, float fill, FillMethod method)
    {
        if (method == FillMethod.Vertical)
        {
            var height = rect.Height * fill;
            Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Round(rect.Y + rect.Height - height), (int)MathF.Ceiling(rect.Width), (int)MathF.Round(height));
        }
        else
        {
            Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Round(rect.Width * fill), (int)MathF.Ceiling(rect.Height));
        }
    }

    /// <summary>A border drawn inside the rectangle's edge, following its rounded corners.</summary>
    private void StrokeRoundedRect(Rectangle rect, float radius, float width, Raylib_cs.Color color)
    {
        var size = new Vector2(rect.Width, rect.Height);
        var segments = Outlines.SegmentsPerQuarter(radius);
        Outlines.RoundedRect(Centre(rect), size, radius, segments, _outline);
        Outlines.RoundedRect(Centre(rect), size - new Vector2(2 * width), Math.Max(0, radius - width), segments, _innerOutline);
        painter.Band(CollectionsMarshal.AsSpan(_outline), CollectionsMarshal.AsSpan(_innerOutline), color);
    }

    private Rectangle PixelRect(UiElement element)
    {
        var size = element.ScaledSize * new Vector2(_view.ScaleX, _view.ScaleY);
        var centre = _view.CanvasToWindow(element.Centre);
        return new Rectangle(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    private static Vector2 Centre(Rectangle rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
}
