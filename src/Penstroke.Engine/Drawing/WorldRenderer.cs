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
        StableSort.ByKey(into, static r => r.SortingOrder);
    }
}
