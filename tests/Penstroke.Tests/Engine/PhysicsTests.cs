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

    // A circle of radius 1 round (0, 0), a box 2 × 1 round (5, 0) turned by 90° (so 1 wide, 2 tall), and an
    // edge of thickness 0.1 from (-5, -1) to (-5, 1).
    [Theory]
    [InlineData(-3, 0.5f, 3, 0.5f, "circle")]          // a chord through the circle, both ends outside
    [InlineData(-3, 1, 3, 1, "circle")]                // tangent: touching counts
    [InlineData(-3, 1.01f, 3, 1.01f, "")]              // just above it
    [InlineData(0.2f, 0.2f, 0.2f, 0.2f, "circle")]     // no length: the point query
    [InlineData(0.8f, 0.8f, 2, 2, "")]                 // starts beside the circle's edge and leads away
    [InlineData(5, -3, 5, 3, "box")]                   // straight up through the turned box
    [InlineData(4, 0.9f, 6, 0.9f, "box")]              // across its top end, which the turn put at y = 1
    [InlineData(4.4f, 1.5f, 4.6f, 1.5f, "")]           // above it
    [InlineData(5.4f, -0.2f, 5.4f, 0.2f, "box")]       // wholly inside
    [InlineData(3, -2.4f, 7, 2.4f, "box")]             // a diagonal that crosses the middle
    [InlineData(3, 1.5f, 4.5f, 2.5f, "")]              // a diagonal past a corner
    [InlineData(-6, 0, -4, 0, "edge")]                 // crosses the edge
    [InlineData(-5.08f, 2, -5.08f, -2, "edge")]        // runs beside it, within its thickness
    [InlineData(-4.8f, -2, -4.8f, 2, "")]              // runs beside it, clear of it
    [InlineData(-6, 1.09f, -4, 1.09f, "edge")]         // grazes the round end
    [InlineData(-3, -2, 7, 4, "circle")]               // a long sweep passes over the box
    [InlineData(-6, 0, 6, 0, "circle edge box")]       // every one, in the order they were added
    public void The_segment_query_returns_every_collider_the_segment_meets(float x0, float y0, float x1, float y1, string expected)
    {
        var host = Hosts.Loaded(scene =>
        {
            scene.CreateObject("circle").AddComponent(new CircleCollider2D { Radius = 1 });
            var edge = scene.CreateObject("edge").AddComponent(new EdgeCollider2D { EdgeRadius = 0.1f });
            edge.SetPoints([new Vector2(-5, -1), new Vector2(-5, 1)]);
            var box = scene.CreateObject("box");
            box.LocalPosition = new Vector3(5, 0, 0);
            box.Transform.LocalRotationDegrees = 90;
            box.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
            scene.CreateObject("hidden").AddComponent(new CircleCollider2D { Radius = 10 }).Enabled = false;
        });
        var met = new List<Collider2D>();

        host.Scene.Physics.OverlapSegment(new Vector2(x0, y0), new Vector2(x1, y1), met);

        Assert.Equal(expected, string.Join(" ", met.Select(collider => collider.GameObject.Name)));
        host.Scene.Physics.OverlapSegment(new Vector2(x1, y1), new Vector2(x0, y0), met);
        Assert.Equal(expected, string.Join(" ", met.Select(collider => collider.GameObject.Name)));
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
