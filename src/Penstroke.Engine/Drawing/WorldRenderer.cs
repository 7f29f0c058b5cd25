namespace Penstroke.Engine;

/// <summary>Something drawn in the world through the camera; lower <see cref="SortingOrder"/> draws first.</summary>
public abstract class WorldRenderer : Component
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The scene's active world renderers in draw order (sorting order, then creation order), put into the caller's list: it is asked every frame.</summary>
    public static void InDrawOrder(Scene scene, List<WorldRenderer> into)
    {
        scene.FindComponents(into);
        into.RemoveAll(r => !r.IsActiveAndEnabled);
        // An insertion sort is stable, as the order must be, and all but free on a list already in order.
        for (var i = 1; i < into.Count; i++)
        {
            var renderer = into[i];
            var at = i;
            while (at > 0 && into[at - 1].SortingOrder > renderer.SortingOrder)
            {
                into[at] = into[at - 1];
                at--;
            }

            into[at] = renderer;
        }
    }
}
