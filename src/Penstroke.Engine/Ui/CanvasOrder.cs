using System.Numerics;

namespace Penstroke.Engine;

/// <summary>The interface's draw order: canvases by sort order, then each subtree depth first, hidden parts skipped.</summary>
public static class CanvasOrder
{
    public static IEnumerable<Canvas> Canvases(Scene scene) =>
        scene.FindComponents<Canvas>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortOrder);

    public static IEnumerable<UiElement> Elements(Scene scene)
    {
        var elements = new List<UiElement>();
        Elements(scene, elements, []);
        return elements;
    }

    /// <summary>
    /// <see cref="Elements(Scene)"/> into the caller's list, for the renderer, which walks them every frame
    /// and may not allocate; <paramref name="canvases"/> is the caller's scratch list.
    /// </summary>
    public static void Elements(Scene scene, List<UiElement> into, List<Canvas> canvases)
    {
        into.Clear();
        InSortOrder(scene, canvases);
        foreach (var canvas in canvases) AddElements(canvas.GameObject, into);
    }

    /// <summary>
    /// The last element in <see cref="Elements"/> order that blocks clicks and contains the point, found
    /// without allocating: the pointer's owner is decided by this every frame of a stroke.
    /// <paramref name="canvases"/> is the caller's scratch list.
    /// </summary>
    public static UiElement? TopmostBlockingAt(Scene scene, Vector2 canvasPoint, List<Canvas> canvases)
    {
        InSortOrder(scene, canvases);
        UiElement? topmost = null;
        foreach (var canvas in canvases) topmost = TopmostBlockingIn(canvas.GameObject, canvasPoint) ?? topmost;
        return topmost;
    }

    private static void InSortOrder(Scene scene, List<Canvas> canvases)
    {
        scene.FindComponents(canvases);
        canvases.RemoveAll(c => !c.IsActiveAndEnabled);
        // Equal sort orders keep scene order.
        StableSort.ByKey(canvases, static c => c.SortOrder);
    }

    // Depth first, hidden subtrees skipped, as GetComponentsInChildren walks.
    private static void AddElements(GameObject gameObject, List<UiElement> into)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { Enabled: true } element) into.Add(element);
        }

        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++) AddElements(children[i], into);
    }

    private static UiElement? TopmostBlockingIn(GameObject gameObject, Vector2 canvasPoint)
    {
        if (!gameObject.ActiveInHierarchy) return null;
        UiElement? topmost = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { Enabled: true, BlocksClicks: true } element && element.Contains(canvasPoint)) topmost = element;
        }

        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++) topmost = TopmostBlockingIn(children[i], canvasPoint) ?? topmost;
        return topmost;
    }
}
