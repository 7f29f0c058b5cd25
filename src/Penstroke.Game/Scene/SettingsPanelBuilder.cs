using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The settings panel: a card of four on/off rows that slides in over a shade, the line that says why
/// the reminders could not be switched, a spare row kept free above its CLOSE button, and the close
/// button that stands in for the gear while the panel is open.
/// </summary>
public static class SettingsPanelBuilder
{
    public static readonly Vector2 CardSize = new(840, 1340);
    public const float SoundRowY = 555;
    public const float MusicRowY = 720;
    public const float VibrationRowY = 885;
    public const float RemindersRowY = 1050;
    public const float OutcomeLineY = 1155;

    /// <summary>Kept free for one more button of the card's width (about 560 × 120).</summary>
    public const float SpareRowY = 1270;

    public const float CloseRowY = 1465;
    private const float RowWidth = 720;
    private const float CentreX = 540;
    public static readonly Vector2 SwitchSize = new(230, 110);

    /// <summary>The canvas x of every row's switch, at the row's right end.</summary>
    public static readonly float SwitchX = CentreX + RowWidth / 2 - 30 - SwitchSize.X / 2;

    /// <summary>Builds the panel closed and returns its card, for the rows other features add.</summary>
    public static GameObject Build(Scene scene, GameObject canvas, GameManager manager, ReminderChoice reminders)
    {
        // The animator lives on an object that stays shown: a hidden animator would not hear "isOpen".
        var root = UiFactory.Group(scene, canvas, "SettingsPanel");
        var (shade, card) = UiFactory.Modal(scene, root, "Shade", "Settings", CardSize);
        var slide = new PanelSlide(scene.Tweens, shade.GetComponent<Image>()!, card.GetComponent<Image>()!);
        var animator = root.AddComponent<Animator>();
        animator.AddAnimation("slideIn", slide.SlideIn);
        animator.AddAnimation("slideOut", slide.SlideOut);
        animator.AddTrigger(SettingsPanelToggles.OpenTrigger, "slideIn");
        animator.AddTrigger(SettingsPanelToggles.CloseTrigger, "slideOut");
        manager.settingsPanel = root;

        (manager.buttonSoundOn, manager.buttonSoundOff) = Row(scene, card, "Sound", SettingsSprites.Speaker(Palette.Ink), SoundRowY, manager.SoundValue);
        (manager.buttonMusicOn, manager.buttonMusicOff) = Row(scene, card, "Music", SettingsSprites.Note(Palette.Ink), MusicRowY, manager.MusicValue);
        (manager.buttonVibrationOn, manager.buttonVibrationOff) = Row(scene, card, "Vibration", SettingsSprites.Buzz(Palette.Ink), VibrationRowY, manager.VibrationValue);
        var (remindersOn, remindersOff) = Row(scene, card, "Reminders", SettingsSprites.Bell(Palette.Ink), RemindersRowY, reminders.Set);
        reminders.pair = new SettingsPair(remindersOn, remindersOff);
        reminders.outcomeLine = UiFactory.Label(scene, card, "RemindersOutcome", "", new Vector2(CentreX, OutcomeLineY), 36, Palette.Ink, RowWidth);
        UiFactory.Button(scene, card, "CloseSettings", new Vector2(CentreX, CloseRowY), new Vector2(420, 130), Palette.Slate, manager.SettingsPanelClose, "CLOSE");

        // Where the gear stood, above the shade, so the way out is where the way in was.
        var close = UiFactory.Button(scene, root, "SettingsButton2", new Vector2(110, HudBuilder.TopRowY), new Vector2(130, 130), Palette.Slate,
            manager.SettingsPanelClose, icon: SettingsSprites.Cross(Color.White)).GameObject;
        ButtonPop.AddTo(scene, close, SettingsPanelToggles.OpenTrigger);
        close.SetActive(false);
        manager.settingsButton2 = close;
        return card;
    }

    private static (GameObject On, GameObject Off) Row(Scene scene, GameObject card, string name, Sprite icon, float y, Action<bool> set)
    {
        var row = UiFactory.Panel(scene, card, name + "Row", new Vector2(CentreX, y), new Vector2(RowWidth, 150), Palette.Track, 36);
        row.BlocksClicks = false;
        var left = CentreX - RowWidth / 2;
        UiFactory.Icon(scene, row.GameObject, "Icon", icon, new Vector2(left + 75, y), 80);
        UiFactory.Label(scene, row.GameObject, "Label", name, new Vector2(left + 290, y), 56, Palette.Ink, 300).Alignment = TextAlignment.Left;
        // The shown half passes the opposite of the state it shows.
        var on = Switch(scene, row.GameObject, name + "On", new Vector2(SwitchX, y), true, () => set(false));
        var off = Switch(scene, row.GameObject, name + "Off", new Vector2(SwitchX, y), false, () => set(true));
        return (on, off);
    }

    /// <summary>A pill with its knob on the side of its state: right and green for ON, left and grey for OFF.</summary>
    private static GameObject Switch(Scene scene, GameObject row, string name, Vector2 centre, bool isOn, Action onClick)
    {
        var fill = isOn ? Palette.Green : Palette.Muted;
        var button = UiFactory.Button(scene, row, name, centre, SwitchSize, fill, onClick);
        const float inset = 12;
        var knobSize = SwitchSize.Y - 2 * inset;
        var side = isOn ? 1 : -1;
        // The caption fills the half the knob leaves free.
        UiFactory.Label(scene, button.GameObject, "Caption", isOn ? "ON" : "OFF", centre + new Vector2(-side * (inset + knobSize) / 2, 0), 46, Palette.TextOn(fill),
            SwitchSize.X - knobSize - 2 * inset);
        var knobX = side * (SwitchSize.X / 2 - inset - knobSize / 2);
        var knob = UiFactory.Panel(scene, button.GameObject, "Knob", centre + new Vector2(knobX, 0), new Vector2(knobSize), Color.White, knobSize / 2);
        knob.BlocksClicks = false;
        return button.GameObject;
    }
}
