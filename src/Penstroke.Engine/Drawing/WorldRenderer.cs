namespace Penstroke.Engine;

/// <summary>Something drawn in the world through the camera; lower <see cref="SortingOrder"/> draws first.</summary>
public abstract class WorldRenderer : Component
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The scene's active world renderers in draw order (sorting order, then creation order).</summary>
    public static IEnumerable<WorldRenderer> InDrawOrder(Scene scene) =>
        scene.FindComponents<WorldRenderer>().Where(r => r.IsActiveAndEnabled).OrderBy(r => r.SortingOrder);
}
