/*
 * Checks how pointer and keyboard input reach interface elements: which button a click or hover
 * finds, what a panel blocks, how canvases are ordered and how an input field edits. Build() lays
 * out two overlapping buttons and a hidden panel, and each button adds its name to a shared click
 * list, so the list shows who reacted and in what order. Tests act in canvas pixels through the
 * host; hover, press and typing show their effect once a frame has been stepped. Other tests make
 * small scenes of their own for sort order and typing.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class UiDispatchTests
{
    /// <summary>
    /// Holds what the tests need from one built scene, so each test gets fresh buttons and an empty
    /// click list.
    /// </summary>
    private sealed class Layout
    {
        public required HeadlessHost Host { get; init; }
        public required Button Back { get; init; }
        public required Button Front { get; init; }
        public required GameObject Panel { get; init; }
        public required Button OnPanel { get; init; }
        public required List<string> Clicks { get; init; }
    }

    // Two overlapping buttons at the centre, and a blocking panel (hidden at first) with its own button.
    private static Layout Build()
    {
        Button? back = null, front = null, onPanel = null;
        GameObject? panel = null;
        var clicks = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            // This button covers x 340 to 740 and the next one 440 to 840, both at y 860 to 1060.
            // So x = 600 hits both, 360 only the back one and 800 only the front one.
            back = MakeButton(scene, canvas, "back", new Vector2(540, 960), new Vector2(400, 200), clicks);
            front = MakeButton(scene, canvas, "front", new Vector2(640, 960), new Vector2(400, 200), clicks);
            panel = scene.CreateObject("panel", canvas);
            panel.LocalPosition = new Vector3(540, 960, 0);
            // The image covers the whole canvas, so while the panel is active no point outside its
            // own button gets through to the buttons beneath.
            panel.AddComponent(new Image { Size = new Vector2(1080, 1920) });
            // The position is relative to the panel, so on the canvas this button's centre is
            // (540, 1560).
            onPanel = MakeButton(scene, panel, "onPanel", new Vector2(0, 600), new Vector2(300, 120), clicks);
            panel.SetActive(false);
        });
        host.Step();
        return new Layout { Host = host, Back = back!, Front = front!, Panel = panel!, OnPanel = onPanel!, Clicks = clicks };
    }

    /// <summary>
    /// Makes an object with an image, a label as its child and a button. The label is as large as
    /// the image, so a click anywhere on the button also lies over a child that has no Button of
    /// its own.
    /// </summary>
    private static Button MakeButton(Scene scene, GameObject parent, string name, Vector2 at, Vector2 size, List<string> clicks)
    {
        var gameObject = scene.CreateObject(name, parent);
        gameObject.LocalPosition = new Vector3(at, 0);
        gameObject.AddComponent(new Image { Size = size });
        var label = scene.CreateObject("label", gameObject);
        label.AddComponent(new Text { Content = name, Size = size });
        var button = gameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_lands_on_the_topmost_button_only()
    {
        var layout = Build();

        layout.Host.ClickAtCanvas(new Vector2(600, 960)); // both buttons: front is drawn later
        layout.Host.ClickAtCanvas(new Vector2(360, 960)); // back only

        Assert.Equal(["front", "back"], layout.Clicks);
    }

    [Fact]
    public void A_blocking_panel_stops_clicks_beneath_it_but_its_own_buttons_work()
    {
        var layout = Build();
        layout.Panel.SetActive(true);

        layout.Host.ClickAtCanvas(new Vector2(600, 960));
        layout.Host.ClickAtCanvas(new Vector2(540, 1560)); // the panel's button, on a child label

        Assert.Equal(["onPanel"], layout.Clicks);
    }

    [Fact]
    public void No_click_when_not_interactable_or_when_released_elsewhere()
    {
        var layout = Build();
        layout.Front.Interactable = false;

        layout.Host.ClickAtCanvas(new Vector2(800, 960)); // front only, disabled: swallowed, nothing beneath reacts
        layout.Host.PressAtCanvas(new Vector2(360, 960));
        // The press is taken up in this step, and only then does IsPressed tell of it; the release
        // follows in a later frame at another place.
        layout.Host.Step();
        Assert.True(layout.Back.IsPressed);
        layout.Host.MoveToCanvas(new Vector2(100, 100));
        layout.Host.Release();
        layout.Host.Step();

        Assert.Empty(layout.Clicks);
        Assert.False(layout.Back.IsPressed);
    }

    [Fact]
    public void The_hovered_button_is_the_one_a_click_would_land_on()
    {
        var layout = Build();
        // The hovered button is worked out during a step, so the pointer is moved first, one frame
        // is run and then the result is read.
        Button? HoverAt(Vector2 point)
        {
            layout.Host.MoveToCanvas(point);
            layout.Host.Step();
            return layout.Host.Scene.Ui.HoveredButton;
        }

        Assert.Same(layout.Front, HoverAt(new Vector2(600, 960)));
        Assert.Same(layout.Back, HoverAt(new Vector2(360, 960)));
        // At y = 1500 there is no button, and the panel is still hidden.
        Assert.Null(HoverAt(new Vector2(540, 1500)));
        layout.Panel.SetActive(true);
        // The same point found the front button before; now the panel's image lies over it, and
        // that image has no button.
        Assert.Null(HoverAt(new Vector2(600, 960)));
        Assert.Same(layout.OnPanel, HoverAt(new Vector2(540, 1560)));
    }

    [Fact]
    public void A_canvas_sorted_higher_is_hovered_over_one_made_after_it()
    {
        var clicks = new List<string>();
        Button? high = null;
        var host = Hosts.Loaded(scene =>
        {
            // The higher canvas is made first, so an order by creation alone would put "low" on
            // top and fail the test.
            var top = scene.CreateObject("top");
            top.AddComponent(new Canvas { SortOrder = 1 });
            high = MakeButton(scene, top, "high", new Vector2(540, 960), new Vector2(300, 300), clicks);
            var bottom = scene.CreateObject("bottom");
            bottom.AddComponent(new Canvas { SortOrder = 0 });
            MakeButton(scene, bottom, "low", new Vector2(540, 960), new Vector2(300, 300), clicks);
        });

        host.MoveToCanvas(new Vector2(540, 960));
        host.Step();

        Assert.Same(high, host.Scene.Ui.HoveredButton);
        Assert.Same(host.Scene.Ui.TopmostAt(new Vector2(540, 960))!.GetComponent<Button>(), high);
    }

    [Fact]
    public void An_input_field_takes_typing_after_a_click_and_ends_the_edit_on_enter()
    {
        InputField? field = null;
        var host = Hosts.Loaded(scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var box = scene.CreateObject("box", canvas);
            box.LocalPosition = new Vector3(540, 400, 0);
            field = box.AddComponent(new InputField { Size = new Vector2(400, 100), ContentType = InputContentType.IntegerNumber, CharacterLimit = 3 });
        });
        var ended = new List<string>();
        field!.EditEnded += ended.Add;

        host.Type("9");
        host.Step();
        Assert.Equal("", field.Value); // not focused yet

        host.Click(field);
        // The integer field drops the x, leaving "12".
        host.Type("1x2");
        host.Step();
        // In one frame the text is taken before the key: "34" adds only the 3 because of the limit
        // of three characters, and Backspace removes it again. The other way round would give
        // "134".
        host.Type("34");
        host.PressKey(Key.Backspace);
        host.Step();
        // Enter ends the edit, which reports the final value once and gives up the focus.
        host.PressKey(Key.Enter);
        host.Step();

        Assert.Equal("12", field.Value);
        Assert.Equal(["12"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_hit_test_follows_the_draw_order_across_canvases()
    {
        var host = Hosts.Loaded(scene =>
        {
            // The canvas with the lowest order is made last, and two share the order 20, so both
            // rules are tested: a higher order wins, and between equals the later one.
            foreach (var (name, sortOrder) in new[] { ("high", 20), ("high, made later", 20), ("low", 5) })
            {
                var canvas = scene.CreateObject(name);
                canvas.AddComponent<Canvas>().SortOrder = sortOrder;
                var box = scene.CreateObject("box", canvas);
                box.LocalPosition = new Vector3(540, 960, 0);
                box.AddComponent(new Image { Size = new Vector2(200, 200) });
            }
        });
        var point = new Vector2(540, 960);

        // What is drawn last must be what the pointer hits; otherwise a click would go to
        // something the player sees covered.
        Assert.Equal(CanvasOrder.Elements(host.Scene).Last(), host.Scene.Ui.TopmostAt(point));
        Assert.Equal("high, made later", host.Scene.Ui.TopmostAt(point)!.GameObject.Parent!.Name);
    }
}
