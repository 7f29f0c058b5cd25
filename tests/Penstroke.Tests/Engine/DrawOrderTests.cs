/*
 * Builds scenes with mixed sort orders and hidden parts, then compares the names in the filled
 * list with the expected sequence. Both tests fill the same list twice, so a fill that appended
 * instead of replacing would show every name doubled.
 */
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>The orders the renderer walks each frame into lists it keeps: stable, hidden parts left out, nothing left over from the last frame.</summary>
public class DrawOrderTests
{
    /// <summary>
    /// The orders cycle through -1, 0 and 1: for i = 4, 28 % 3 is 1, less 1 gives 0. Those with i %
    /// 5 == 2 are hidden, which leaves 32 of the 40.
    /// </summary>
    [Fact]
    public void World_renderers_go_by_sorting_order_then_creation_with_hidden_ones_left_out()
    {
        // Enough of them that a sort which is not stable would mix up equal orders.
        var renderers = Enumerable.Range(0, 40).Select(i => (Name: $"r{i}", Order: (i * 7 % 3) - 1, Shown: i % 5 != 2)).ToList();
        var host = Hosts.Loaded(scene =>
        {
            foreach (var (name, order, shown) in renderers)
            {
                var gameObject = scene.CreateObject(name);
                gameObject.AddComponent(new ShapeRenderer { SortingOrder = order });
                gameObject.SetActive(shown);
            }
        });
        // Starts with a stray renderer from no scene, which the first call has to clear out.
        var inOrder = new List<WorldRenderer> { new ShapeRenderer() };

        WorldRenderer.InDrawOrder(host.Scene, inOrder);
        WorldRenderer.InDrawOrder(host.Scene, inOrder);

        // OrderBy is a stable sort, so equal orders stay in creation order here, which is the rule
        // being tested.
        var expected = renderers.Where(r => r.Shown).OrderBy(r => r.Order).Select(r => r.Name);
        Assert.Equal(expected, inOrder.Select(r => r.GameObject.Name));
    }

    [Fact]
    public void Interface_elements_go_by_canvas_sort_order_then_depth_first_skipping_hidden_subtrees_and_disabled_elements()
    {
        var host = Hosts.Loaded(scene =>
        {
            // The front canvas is created first but has the higher order, so plain creation order
            // would give the wrong result.
            var front = Canvas(scene, "front", sortOrder: 5);
            var back = Canvas(scene, "back", sortOrder: 0);
            Element(scene, front, "front label");
            var panel = Element(scene, back, "panel");
            Element(scene, panel, "on panel");
            Element(scene, back, "after panel");
            Element(scene, back, "switched off").GetComponent<Text>()!.Enabled = false;
            // The inner call creates "hidden" and the outer one puts a child under it; Parent then
            // leads back to "hidden". The child itself stays active, so it must be skipped because
            // of its parent.
            Element(scene, Element(scene, back, "hidden"), "under hidden").Parent!.SetActive(false);
            var hiddenCanvas = Canvas(scene, "hidden canvas", sortOrder: 1);
            Element(scene, hiddenCanvas, "on hidden canvas");
            hiddenCanvas.SetActive(false);
        });
        var elements = new List<UiElement>();

        CanvasOrder.Elements(host.Scene, elements, []);
        CanvasOrder.Elements(host.Scene, elements, []);

        Assert.Equal(["panel", "on panel", "after panel", "front label"], elements.Select(e => e.GameObject.Name));
        // The overload that returns its own sequence must agree with the one that fills a list.
        Assert.Equal(elements, CanvasOrder.Elements(host.Scene));
    }

    private static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    private static GameObject Element(Scene scene, GameObject parent, string name)
    {
        var gameObject = scene.CreateObject(name, parent);
        gameObject.AddComponent(new Text { Content = name });
        return gameObject;
    }
}
