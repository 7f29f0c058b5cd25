using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The part of the start-up that needs no window: the preferences, the platform's services (the sound
/// card among them) and the loaded scene, built on a worker while the main thread waits on the window
/// system. What it built is kept as it goes, so a start that fails half-way still saves the preferences
/// it read and closes what it opened.
/// </summary>
public sealed class GameStart : IDisposable
{
    private readonly Task _building;

    private GameStart(LaunchOptions options, string dataDirectory, ILog log, Func<LaunchContext, SceneSetup> setUpScene,
        Func<JsonFilePreferenceStore> openPreferences, Action<Scene> loaded) =>
        _building = Task.Run(() => Build(options, dataDirectory, log, setUpScene, openPreferences, loaded));

    public JsonFilePreferenceStore? Preferences { get; private set; }

    public DesktopPlatform? Platform { get; private set; }

    public SceneSetup? Setup { get; private set; }

    public Scene? Scene { get; private set; }

    /// <summary>
    /// Starts building on a worker. Loading the scene runs no component's Start, so nothing in it reaches
    /// the window; <paramref name="loaded"/> then sees the loaded scene on the worker, before it is handed on.
    /// </summary>
    public static GameStart Begin(LaunchOptions options, string dataDirectory, ILog log, Func<LaunchContext, SceneSetup> setUpScene,
        Func<JsonFilePreferenceStore> openPreferences, Action<Scene> loaded) =>
        new(options, dataDirectory, log, setUpScene, openPreferences, loaded);

    /// <summary>Waits for the worker; rethrows what it failed with.</summary>
    public (DesktopPlatform Platform, SceneSetup Setup, Scene Scene) Finish()
    {
        _building.GetAwaiter().GetResult();
        return (Platform!, Setup!, Scene!);
    }

    /// <summary>Waits for the worker whatever it did, so nothing it opens outlives the game.</summary>
    public void WaitQuietly()
    {
        try
        {
            _building.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Its failure reached the host through Finish, or the host failed first and has logged that.
        }
    }

    public void Dispose()
    {
        WaitQuietly();
        // The scene's own services close before the platform underneath them.
        using var platform = Platform;
        Setup?.Dispose();
    }

    private void Build(LaunchOptions options, string dataDirectory, ILog log, Func<LaunchContext, SceneSetup> setUpScene,
        Func<JsonFilePreferenceStore> openPreferences, Action<Scene> loaded)
    {
        Preferences = openPreferences();
        Platform = DesktopPlatform.Create(options, Preferences, log);
        var setup = setUpScene(new LaunchContext(options, dataDirectory, log, Platform.Services));
        Setup = setup;
        Scene = new Scene(setup.Builder, Platform.Services, setup.Resources);
        Scene.Load();
        loaded(Scene);
    }
}
