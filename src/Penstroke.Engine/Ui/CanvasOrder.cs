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
}
