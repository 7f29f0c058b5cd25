/*
 * Builds a scene that shows the game's drawing and interface pieces side by side. World shapes
 * come first, then a canvas board with captions, pens and working controls, and last the loading
 * panel over them. A sequence started at the end of Build watches the loading bar and hides the
 * panel once it is full. The controls keep their state in local variables captured by their
 * handlers, so each Build starts afresh.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A sample board with one of each drawable and interface piece, under the game's loading panel,
/// which fills its bar over four seconds and then gets out of the way.
/// </summary>
public sealed class ShowcaseSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Taken from the loading panel, so code that waits for the board follows any change to the
    /// fill time.
    /// </summary>
    public const double LoadingSeconds = LoadingPanelBuilder.FillSeconds;

    private static readonly Color Ink = Palette.Ink;
    private static readonly Color Muted = Palette.Muted;
    private static readonly Color Accent = Palette.Accent;
    private static readonly Color AccentDark = Palette.AccentDark;
    private static readonly Color Slate = Palette.Slate;
    /// <summary>
    /// This is Palette.Card, not Palette.Paper, which the loading panel uses for its wash.
    /// </summary>
    private static readonly Color Paper = Palette.Card;
    private static readonly Color Track = Palette.Track;
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color GoldRim = Palette.GoldRim;

    public void Build(Scene scene)
    {
        BuildWorld(scene);
        var board = scene.CreateObject("Board");
        board.AddComponent<Canvas>();
        BuildHeader(scene, board);
        BuildPens(scene, board);
        BuildControls(scene, board);
        // The loading panel fills its bar, then gets out of the way of the board.
        var loading = LoadingPanelBuilder.Build(scene);
        // The panel comes back hidden, and its bar fills only once it is shown; without this the
        // bar would stay at 0 and the sequence below would wait for ever.
        loading.SetActive(true);
        scene.Sequences.Start(HideWhenFull(loading).GetEnumerator(), null, null);
    }

    private static IEnumerable<Wait> HideWhenFull(GameObject loading)
    {
        // The search starts at the loading panel because the controls card has a "BarFill" of its
        // own, which stops at 0.65 and would never end the wait.
        var bar = loading.Find("BarFill")!.GetComponent<Image>()!;
        yield return Wait.Until(() => bar.FillAmount >= 1);
        loading.SetActive(false);
    }

    /// <summary>
    /// Positions here are in world units with y pointing up, unlike the canvas, where y grows
    /// downwards. The house and star stand 1.35 either side of zero, as their captions stand 270
    /// either side of x 540.
    /// </summary>
    private static void BuildWorld(Scene scene)
    {
        var house = scene.CreateObject("House");
        house.LocalPosition = new Vector3(-1.35f, 2.1f, 0);
        house.AddComponent<ShapeRenderer>().Shapes.AddRange(HouseShapes());

        var star = scene.CreateObject("Star");
        star.LocalPosition = new Vector3(1.35f, 2.25f, 0);
        star.LocalScale = new Vector3(0.75f);
        star.AddComponent<SpriteRenderer>().Sprite = VectorSprites.Star(Gold, GoldRim);

        var wave = scene.CreateObject("Wave").AddComponent<LineRenderer>();
        wave.Width = 0.11f;
        wave.Color = Slate;
        // Adds 47 points from -2.3 to 2.3. The limit is a hair over 2.3 because repeated float
        // steps of 0.1 can drift past it and lose the last point.
        for (var x = -2.3f; x <= 2.3001f; x += 0.1f) wave.AddPosition(new Vector3(x, 0.5f + 0.2f * MathF.Sin(x * 2.4f), 0));
    }

    private static IEnumerable<Shape> HouseShapes()
    {
        // Runs from the bottom left corner round to the left eave; closing the line adds the left
        // wall.
        Vector2[] outline = [new(-0.75f, -0.7f), new(0.75f, -0.7f), new(0.75f, 0.15f), new(0, 0.8f), new(-0.75f, 0.15f)];
        // The circle's top is at -3.25 + 2.55 = -0.7, level with the foot of the house, and the
        // arc from 62 to 118 degrees is centred on that point.
        yield return new ArcShape(new Vector2(0, -3.25f), 2.55f, 62, 118, 0.07f, Color.FromHex("#7fb77e"));
        yield return new CircleShape(new Vector2(0.62f, 0.78f), 0.16f, Gold, GoldRim, 0.04f);
        // The fill comes before the outline, door and window, which lie on top of it.
        yield return new PolygonShape(outline, Color.FromHex("#ffe1c2"));
        yield return new PolylineShape(outline, 0.07f, Ink, Closed: true);
        yield return new RectShape(new Vector2(-0.3f, -0.35f), new Vector2(0.36f, 0.7f), 0.08f, Accent, Ink, 0.05f);
        yield return new RectShape(new Vector2(0.33f, -0.05f), new Vector2(0.36f, 0.36f), 0.04f, Paper, Ink, 0.05f);
    }

    private static void BuildHeader(Scene scene, GameObject board)
    {
        UiFactory.Label(scene, board, "Title", "Sample board", new Vector2(540, 120), 68, Ink);
        UiFactory.Label(scene, board, "Subtitle", "Every piece the game is drawn from", new Vector2(540, 190), 36, Muted);
        UiFactory.Label(scene, board, "HouseCaption", "shapes", new Vector2(270, 770), 32, Muted);
        UiFactory.Label(scene, board, "StarCaption", "sprite", new Vector2(810, 770), 32, Muted);
        UiFactory.Label(scene, board, "WaveCaption", "line", new Vector2(540, 930), 32, Muted);
    }

    /// <summary>The shop's nine pens as their buttons show them, the first three marked owned and the rest locked.</summary>
    private static void BuildPens(Scene scene, GameObject board)
    {
        const float cell = 112, tile = 96, badge = 38;
        var row = scene.CreateObject("Pens", board);
        var pens = PenSprites.All();
        for (var i = 0; i < pens.Count; i++)
        {
            // Centres the row on x 540 for any count: nine pens run from 540 - 4 × 112 = 92 to
            // 988. Dividing by 2f keeps the half step an even count needs.
            var centre = new Vector2(540 + (i - (pens.Count - 1) / 2f) * cell, 285);
            UiFactory.Panel(scene, row, "Tile" + i, centre, new Vector2(tile), Color.White, 20);
            UiFactory.Icon(scene, row, "Pen" + i, pens[i], centre, tile * 0.82f);
            var mark = i < 3 ? ShopSprites.Owned() : ShopSprites.Lock();
            // Puts the mark at the tile's top right corner: its centre is about 35 from the tile's
            // centre each way, so with a half size of 19 it sticks out about 6.
            UiFactory.Icon(scene, row, "Mark" + i, mark, centre + new Vector2(tile / 2 - badge / 3, -tile / 2 + badge / 3), badge);
        }

        UiFactory.Label(scene, board, "PensCaption", "pens", new Vector2(540, 362), 32, Muted);
    }

    private static void BuildControls(Scene scene, GameObject board)
    {
        var card = UiFactory.Panel(scene, board, "Card", new Vector2(540, 1425), new Vector2(940, 850), Paper, 40).GameObject;
        var cardText = UiFactory.Label(scene, card, "Heading", "Controls", new Vector2(540, 1070), 44, Ink);
        cardText.Alignment = TextAlignment.Left;
        // A box 820 wide around x 540 starts at 130, which lines the left-aligned heading up with
        // the name field below.
        cardText.Size = new Vector2(820, 60);

        var taps = UiFactory.Label(scene, card, "TapCount", "Not tapped yet", new Vector2(790, 1190), 38, Ink);
        var tap = ButtonAt(scene, card, "TapButton", "Tap me", new Vector2(330, 1190), Accent, interactable: true);
        tap.OutlineColor = AccentDark;
        tap.OutlineWidth = 6;
        var tick = tap.GameObject.AddComponent<AudioSource>();
        // Made once and reused, so a tap plays the clip without computing its samples again.
        var tickClip = Tick();
        var count = 0;
        tap.OnClick.AddListener(() =>
        {
            count++;
            taps.Content = count == 1 ? "Tapped once" : $"Tapped {count} times";
            tick.PlayOneShot(tickClip);
        });

        ButtonAt(scene, card, "LockedButton", "Locked", new Vector2(330, 1330), Slate, interactable: false);
        UiFactory.Label(scene, card, "LockedCaption", "Not available yet", new Vector2(790, 1330), 38, Muted);

        var field = scene.CreateObject("NameField", card);
        field.Position = new Vector3(540, 1470, 0);
        var input = field.AddComponent<InputField>();
        input.Size = new Vector2(820, 110);
        input.Placeholder = "Type your name";
        input.FontSize = 44;
        input.TextColor = Ink;
        input.CharacterLimit = 20;
        var greeting = UiFactory.Label(scene, card, "Greeting", "Hello, stranger", new Vector2(540, 1575), 36, Muted);
        // Runs on each change of the text; clearing the field brings back the greeting shown at
        // the start.
        input.ValueChanged += name => greeting.Content = name.Length == 0 ? "Hello, stranger" : $"Hello, {name}";

        UiFactory.Panel(scene, card, "BarTrack", new Vector2(420, 1700), new Vector2(560, 34), Track, 17);
        // Same place and size as the track, so the unfilled part lets the track show: 0.65 of 560
        // fills 364.
        var bar = UiFactory.Panel(scene, card, "BarFill", new Vector2(420, 1700), new Vector2(560, 34), Slate, 17);
        bar.FillAmount = 0.65f;
        // A faint whole star lies under the half-filled one, so the empty half still shows its
        // outline.
        var faded = UiFactory.Panel(scene, card, "StarShade", new Vector2(820, 1700), new Vector2(130, 130), Gold.WithAlpha(0.25f), 0);
        faded.Sprite = VectorSprites.Star(Color.White, Color.White);
        var half = UiFactory.Panel(scene, card, "StarFill", new Vector2(820, 1700), new Vector2(130, 130), Color.White, 0);
        half.Sprite = VectorSprites.Star(Gold, GoldRim);
        half.FillMethod = FillMethod.Vertical;
        half.FillAmount = 0.5f;
        UiFactory.Label(scene, card, "FillCaption", "65% across, half up", new Vector2(420, 1760), 30, Muted);
    }

    /// <summary>
    /// Gives the button an empty click action; a caller that wants a response adds its own
    /// listener, as the tap button does.
    /// </summary>
    private static Button ButtonAt(Scene scene, GameObject parent, string name, string caption, Vector2 centre, Color color, bool interactable)
    {
        var button = UiFactory.Button(scene, parent, name, centre, new Vector2(380, 110), color, () => { }, caption, fontSize: 46);
        button.Interactable = interactable;
        return button;
    }

    /// <summary>A short, soft click: a decaying 1.2 kHz tone.</summary>
    private static AudioClip Tick()
    {
        const int sampleRate = 44100;
        // Sixty milliseconds, 2646 samples. The multiplication has to come first, since 60 / 1000
        // in whole numbers is 0.
        var samples = new float[sampleRate * 60 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = (float)i / sampleRate;
            // The sine starts at 0 and the decay has reached about 0.015 by the end, so the clip
            // neither starts nor stops with an audible jump.
            samples[i] = 0.4f * MathF.Exp(-seconds * 70) * MathF.Sin(2 * MathF.PI * 1200 * seconds);
        }

        return new AudioClip("tick", sampleRate, samples);
    }
}
