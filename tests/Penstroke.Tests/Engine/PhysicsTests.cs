/*
 * Checks point queries against 2D colliders and the camera's mapping between canvas pixels and
 * world units. The query tests build a scene through Hosts.Loaded, keep its colliders in captured
 * locals and then ask host.Scene.Physics directly, so activating or disabling a collider shows in
 * the next query without a frame in between. Destroying is different and needs a step. The camera
 * test uses no scene, only a default Camera.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class PhysicsTests
{
    [Fact]
    public void The_point_query_returns_the_first_active_collider_containing_the_point()
    {
        CircleCollider2D? hiddenCircle = null, circle = null;
        BoxCollider2D? box = null;
        EdgeCollider2D? edge = null;
        var host = Hosts.Loaded(scene =>
        {
            var hidden = scene.CreateObject("hidden");
            hiddenCircle = hidden.AddComponent(new CircleCollider2D { Radius = 5 });
            hidden.SetActive(false);

            var parent = scene.CreateObject("parent");
            parent.LocalPosition = new Vector3(2, 0, 0);
            parent.LocalScale = new Vector3(2);
            var child = scene.CreateObject("circle", parent);
            child.LocalPosition = new Vector3(0.5f, 0, 0); // world (3, 0), radius 0.5 × 2
            circle = child.AddComponent(new CircleCollider2D { Radius = 0.5f });

            box = scene.CreateObject("box").AddComponent(new BoxCollider2D { Size = new Vector2(2, 1), Offset = new Vector2(3, 0) });
            edge = scene.CreateObject("edge").AddComponent(new EdgeCollider2D { EdgeRadius = 0.1f });
        });
        // The points are set after loading, so the query has to follow the edge's current shape.
        // The appended point makes a vertical segment at x = -2, and the probe at x = -2.05 lies
        // 0.05 from it, inside the 0.1 radius.
        edge!.SetPoints([new Vector2(-4, -4), new Vector2(-2, -4)]);
        edge.AddPoint(new Vector2(-2, -2));
        var physics = host.Scene.Physics;

        Assert.Same(circle, physics.OverlapPoint(new Vector2(3.9f, 0)));   // circle and box overlap: the first added wins
        // The distance from (3, 0) is √(0.9² + 0.45²) ≈ 1.006, just beyond the circle's world
        // radius of 1, while the box reaches up to y = 0.5.
        Assert.Same(box, physics.OverlapPoint(new Vector2(3.9f, 0.45f)));  // outside the circle, inside the box
        Assert.Same(edge, physics.OverlapPoint(new Vector2(-2.05f, -3)));  // near the appended segment
        Assert.Null(physics.OverlapPoint(new Vector2(0, 0)));              // only the hidden circle is there

        hiddenCircle!.GameObject.SetActive(true);
        Assert.Same(hiddenCircle, physics.OverlapPoint(new Vector2(0, 0)));
        circle!.Enabled = false;
        // The first circle, 5 wide around the origin, also contains this point and was added
        // before the box, so it is found first.
        Assert.Same(hiddenCircle, physics.OverlapPoint(new Vector2(3.9f, 0)));
        // The filter makes the query pass over a containing collider instead of giving up at the
        // first hit.
        Assert.Same(box, physics.OverlapPoint(new Vector2(3.9f, 0), c => c is BoxCollider2D));
    }

    [Fact]
    public void Removed_colliders_leave_the_world_at_the_end_of_the_frame()
    {
        CircleCollider2D? circle = null;
        var host = Hosts.Loaded(scene => circle = scene.CreateObject("c").AddComponent<CircleCollider2D>());

        circle!.GameObject.Destroy();
        Assert.Same(circle, host.Scene.Physics.OverlapPoint(Vector2.Zero));
        host.Step();
        Assert.Null(host.Scene.Physics.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// The canvas is 1080 × 1920 and 10 world units tall, so 192 pixels make a unit and y turns
    /// over: (732 - 540) / 192 = 1 and (960 - 768) / 192 = 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -2.8125, 5)]
    [InlineData(1080, 1920, 2.8125, -5)]
    [InlineData(732, 768, 1, 1)]
    public void The_camera_maps_canvas_to_world_and_back(float canvasX, float canvasY, float worldX, float worldY)
    {
        var camera = new Camera();
        var world = camera.ScreenToWorld(new Vector2(canvasX, canvasY));
        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
        var back = camera.WorldToScreen(world);
        Assert.Equal(canvasX, back.X, 3);
        Assert.Equal(canvasY, back.Y, 3);
    }
}
