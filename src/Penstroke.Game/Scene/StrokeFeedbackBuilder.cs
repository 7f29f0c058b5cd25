using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The stroke's feedback and its too-long pill, on a canvas above the playing screen and below every panel.</summary>
public static class StrokeFeedbackBuilder
{
    public const int CanvasSortOrder = 30;

    /// <summary>Just above the figure, clear of the buttons' rows; the check mark takes this place only once a level is won.</summary>
    public static readonly Vector2 PillCentre = new(540, 430);

    public static StrokeFeedback Build(Scene scene, GameObject world, SFXMenager sound)
    {
        var canvas = UiFactory.Canvas(scene, "StrokeNotes", CanvasSortOrder);
        var pill = UiFactory.Panel(scene, canvas, "TooLong", PillCentre, new Vector2(800, 110), Palette.Ink.WithAlpha(0.9f), 55);
        // A note about the stroke must never keep the next one from starting under it.
        pill.BlocksClicks = false;
        var label = UiFactory.Label(scene, pill.GameObject, "Message", TooLongNotice.Message, PillCentre, 46, Color.White, 740);
        var notice = pill.GameObject.AddComponent(new TooLongNotice { pill = pill, label = label });
        pill.GameObject.SetActive(false);
        return world.AddComponent(new StrokeFeedback { sound = sound, tooLong = notice });
    }
}
