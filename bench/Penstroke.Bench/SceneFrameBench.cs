/*
 * Steps a synthetic scene without a window and reports the time and allocations per step.
 * BusySceneBuilder fills the scene when the host loads it, giving every object a Drifter and the
 * first ones a Pulser as well. The two components then keep the load going by themselves, so the
 * timed action is nothing but a step.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Bench;

/// <summary>Headless cost of one frame for a busy scene: 500 objects (world and interface) and 50 tweens always running.</summary>
public static class SceneFrameBench
{
    private const int ObjectCount = 500;
    private const int TweenCount = 50;

    public static string Run()
    {
        var host = new HeadlessHost(new BusySceneBuilder()).Load();
        var timing = FrameTimer.Measure(() => host.Step());
        // The tween count is read after the timing, so the line shows the tween load at the end of
        // the run.
        return $"{timing}   (tweens running: {host.Scene.Tweens.Count})";
    }

    private sealed class BusySceneBuilder : ISceneBuilder
    {
        public void Build(Scene scene)
        {
            var world = scene.CreateObject("world");
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < ObjectCount; i++)
            {
                var worldSide = i % 2 == 0;
                var gameObject = scene.CreateObject($"object {i}", worldSide ? world : canvas);
                // Lays the objects out in rows of 20: object 45 is odd, so it goes under the
                // canvas, at (5, 2, 0).
                gameObject.LocalPosition = new Vector3(i % 20, i / 20, 0);
                if (worldSide) gameObject.AddComponent(new CircleCollider2D { Radius = 0.2f });
                else gameObject.AddComponent(new Image { Size = new Vector2(40, 40) });
                gameObject.AddComponent<Drifter>();
                if (i < TweenCount) gameObject.AddComponent<Pulser>();
            }
        }
    }

    /// <summary>A component with a per-frame cost of the kind game code has.</summary>
    private sealed class Drifter : Component
    {
        protected override void Update(GameTime time) =>
            GameObject.LocalPosition += new Vector3(0, MathF.Sin((float)time.ElapsedSeconds) * 0.001f, 0);
    }

    /// <summary>Keeps one scale tween running at all times.</summary>
    private sealed class Pulser : Component
    {
        protected override void Start() => Pulse();

        /// <summary>
        /// Each completed tween calls Pulse again, which picks the opposite target from the current
        /// scale: from 1 it goes to 1.2, then back to 1.
        /// </summary>
        private void Pulse() =>
            Scene.Tweens.Scale(GameObject, GameObject.LocalScale.X > 1 ? 1f : 1.2f, 0.5).SetEase(Ease.OutBack).OnComplete(Pulse);
    }
}
