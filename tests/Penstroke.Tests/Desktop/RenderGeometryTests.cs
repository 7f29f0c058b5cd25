using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Tests;

/// <summary>The renderer's matrices must put things where the engine's own conversions say they are, or drawings and clicks part ways.</summary>
public sealed class RenderGeometryTests
{
    [Fact]
    public void The_world_matrix_agrees_with_the_camera()
    {
        var camera = new Camera { Position = new Vector2(0.5f, -1.25f) };
        var matrix = TransformMatrices.WorldToCanvas(camera);

        foreach (var world in new[] { Vector2.Zero, new Vector2(2.5f, 4f), new Vector2(-1, -3) })
            AssertClose(camera.WorldToScreen(world), Vector2.Transform(world, matrix));
    }

    [Fact]
    public void The_object_matrix_agrees_with_the_object_transform_through_its_parents()
    {
        var host = Hosts.Loaded(_ => { });
        var parent = host.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(1, 2, 0);
        parent.LocalScale = new Vector3(2, 0.5f, 1);
        parent.Transform.LocalRotationDegrees = 30;
        var child = host.Scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(-0.5f, 1, 0);
        child.Transform.LocalRotationDegrees = -75;

        var matrix = TransformMatrices.ObjectToWorld(child);

        foreach (var local in new[] { Vector2.Zero, new Vector2(1, 0), new Vector2(0.3f, -2) })
        {
            var expected = child.TransformPoint(new Vector3(local, 0));
            AssertClose(new Vector2(expected.X, expected.Y), Vector2.Transform(local, matrix));
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(12, 5)]
    public void A_rounded_rect_outline_always_has_the_same_number_of_points_for_a_segment_count(float radius, int segments)
    {
        var outline = new List<Vector2>();

        Outlines.RoundedRect(new Vector2(100, 50), new Vector2(80, 40), radius, segments, outline);

        Assert.Equal(4 * (segments + 1), outline.Count);
        Assert.All(outline, p => Assert.True(p.X is >= 60 and <= 140 && p.Y is >= 30 and <= 70));
        Assert.Contains(outline, p => MathF.Abs(p.X - 140) < 1e-3f);
        Assert.Contains(outline, p => MathF.Abs(p.Y - 30) < 1e-3f);
    }

    [Fact]
    public void A_border_wider_than_its_box_gives_an_inner_outline_of_one_point_at_the_centre()
    {
        var outline = new List<Vector2>();

        Outlines.RoundedRect(new Vector2(5, 5), new Vector2(0.1f, 0.1f) - new Vector2(2 * 0.3f), 0.07f, 2, outline);

        Assert.Equal(12, outline.Count);
        Assert.All(outline, p => Assert.Equal(new Vector2(5, 5), p));
    }

    [Fact]
    public void Engine_colours_round_to_the_nearest_byte_and_clamp()
    {
        Assert.Equal(new Raylib_cs.Color(255, 128, 0, 0), new Penstroke.Engine.Color(1.2f, 0.5f, -0.1f, 0).ToRaylib());
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    public void Raylib_keys_map_to_the_engine_keys(KeyboardKey key, Key expected) => Assert.Equal(expected, KeyMap.ToKey(key));

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
