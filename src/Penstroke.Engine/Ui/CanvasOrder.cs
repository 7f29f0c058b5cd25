using System.Numerics;

namespace Penstroke.Engine;

/// <summary>The interface's draw order: canvases by sort order, then each subtree depth first, hidden parts skipped.</summary>
public static class CanvasOrder
{
    public static IEnumerable<Canvas> Canvases(Scene scene) =>
        scene.FindComponents<Canvas>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortOrder);

    public static IEnumerable<UiElement> Elements(Scene scene)
    {
        foreach (var canvas in Canvases(scene))
        {
            foreach (var element in canvas.GameObject.GetComponentsInChildren<UiElement>())
            {
                if (element.Enabled) yield return element;
            }
        }
    }

    /// <summary>
    /// The last element in <see cref="Elements"/> order that blocks clicks and contains the point, found
    /// without allocating: the pointer's owner is decided by this every frame of a stroke.
    /// <paramref name="canvases"/> is the caller's scratch list.
    /// </summary>
    public static UiElement? TopmostBlockingAt(Scene scene, Vector2 canvasPoint, List<Canvas> canvases)
    {
        canvases.Clear();
        foreach (var canvas in scene.FindComponents<Canvas>())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            // Insertion keeps equal sort orders in scene order, as the stable sort above does.
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            canvases.Insert(at, canvas);
        }

        UiElement? topmost = null;
        foreach (var canvas in canvases) topmost = TopmostBlockingIn(canvas.GameObject, canvasPoint) ?? topmost;
        return topmost;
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
