using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The one-time question whether the player wants reminders: a card with "No, thanks" and "Remind me".</summary>
public static class ReminderQuestionBuilder
{
    public const string Title = "Reminders?";
    public const string Message = "May we remind you now and then, while the game is closed, that a new puzzle is waiting?";
    public const string LaterNote = "You can change this in the settings.";

    private static readonly Vector2 Centre = Camera.CanvasSize / 2;

    /// <summary>Builds the question hidden, with its asker on the canvas; its keys are the caller's to add.</summary>
    public static ReminderQuestion Build(Scene scene, GameObject canvas, ReminderChoice choice, GameManager manager, GamePreferences preferences, IAdMediation ads)
    {
        var (panel, card) = UiFactory.Modal(scene, canvas, "RemindersQuestion", Title, new Vector2(880, 700));
        var question = canvas.AddComponent(new ReminderQuestion { choice = choice, preferences = preferences, manager = manager, ads = ads, panel = panel });
        UiFactory.Label(scene, card, "Message", Message, new Vector2(Centre.X, Centre.Y - 85), 44, Palette.Ink, 780);
        question.note = UiFactory.Label(scene, card, "Note", LaterNote, new Vector2(Centre.X, Centre.Y + 60), 38, Palette.Muted, 780);
        UiFactory.Button(scene, card, "NoThanks", new Vector2(Centre.X - 200, Centre.Y + 200), new Vector2(340, 120), Palette.Slate, () => question.Answer(false),
            "No, thanks", fontSize: 46);
        UiFactory.Button(scene, card, "RemindMe", new Vector2(Centre.X + 200, Centre.Y + 200), new Vector2(340, 120), Palette.Green, () => question.Answer(true),
            "Remind me", fontSize: 46);
        return question;
    }

    /// <summary>Esc answers "No, thanks"; Enter, "Remind me".</summary>
    public static KeyboardPanel Keys(ReminderQuestion question) =>
        new(question.panel, () => question.Answer(false), question.panel.Find("Card/RemindMe")?.GetComponent<Button>());
}
