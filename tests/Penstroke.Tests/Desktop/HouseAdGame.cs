using System.Numerics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The real game scene over the desktop's house ads, run the way the window host runs them: each frame
/// the ad service sees the input first and passes on what the scene may have, then the scene's frame,
/// then the service ends the frame.
/// </summary>
internal sealed class HouseAdGame
{
    public const double Frame = HeadlessHost.DefaultFrameSeconds;

    private HouseAdGame(GameHarness game, HouseAdMediation house)
    {
        Game = game;
        House = house;
    }

    public GameHarness Game { get; }

    public HouseAdMediation House { get; }

    /// <summary>Game time of the frames run through this rig.</summary>
    public double NowSeconds { get; private set; }

    /// <summary>The game built over house ads with the shipped card delay; not yet past its loading panel.</summary>
    public static HouseAdGame Create(GameSettings settings, InMemoryPreferenceStore? store = null)
    {
        HouseAdMediation? house = null;
        var game = GameHarness.Create(store, settings, ads: services =>
            house = new HouseAdMediation(settings.Ads, services.Dispatcher, services.Network, services.UrlOpener, new SeededRandom(1), services.Log,
                LevelCycle.LevelEndShownSeconds));
        return new HouseAdGame(game, house!);
    }

    public void Step(InputSample? input = null)
    {
        var sceneInput = House.BeginFrame(Frame, input ?? HouseAdRig.Idle());
        Game.Host.Scene.RunFrame(Frame, sceneInput);
        House.EndFrame();
        NowSeconds += Frame;
    }

    public void StepSeconds(double seconds)
    {
        for (var i = 0; i < Math.Ceiling(seconds / Frame - 1e-9); i++) Step();
    }

    /// <summary>Press and release on the next two frames, at the centre of an interface element.</summary>
    public void Click(GameObject element)
    {
        var at = element.GetComponent<Image>()!.Centre;
        Step(HouseAdRig.Press(at));
        Step(HouseAdRig.Release(at));
    }

    /// <summary>The stroke that solves every synthetic level, as the player draws it: the last frame is the release.</summary>
    public void Solve()
    {
        var camera = Game.Host.Scene.Camera;
        Vector2 from = new(-1.2f, 0), to = new(1.2f, 0);
        const int Moves = 48;
        Step(HouseAdRig.Press(camera.WorldToScreen(from)));
        for (var i = 1; i <= Moves; i++) Step(new InputSample(false, true, false, camera.WorldToScreen(Vector2.Lerp(from, to, i / (float)Moves)), [], ""));
        Step(HouseAdRig.Release(camera.WorldToScreen(to)));
    }

    /// <summary>Waits for the card to become closable and closes it with Esc, as a player would.</summary>
    public void CloseInterstitial()
    {
        while (House.Interstitial is { CanClose: false }) Step();
        Step(HouseAdRig.Keys(Key.Escape));
    }
}
