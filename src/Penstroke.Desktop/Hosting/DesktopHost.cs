using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// Runs the game in a window: polls input, runs the scene's frame, draws, and on quit runs the quit
/// hooks, saves the preferences and takes the screenshot asked for, then closes everything.
/// </summary>
/// <param name="afterFirstFrame">Work that can wait until the player sees the window (the sound synthesis), run once the first frame is shown.</param>
public sealed class DesktopHost(LaunchOptions options, Func<LaunchContext, SceneSetup> setUpScene, Action? afterFirstFrame = null)
{
    /// <summary>The frame rate asked for until the game asks itself; the display's rate caps it.</summary>
    public const int DefaultTargetFrameRate = 300;
    public const string WindowTitle = GameWindow.Title;

    public const int CleanExitCode = 0;
    public const int FailureExitCode = 1;

    /// <summary>The frame from which the quit log counts what frames allocate: by then the screen's atlases are built.</summary>
    public const int SettledFrame = 120;

    // Set once the quit hooks have run, so a display lost during the quit's last steps does not run them again.
    private bool _quitHooksRun;

    public int Run()
    {
        string dataDirectory;
        DataDirectoryLock? folderLock;
        try
        {
            dataDirectory = DataDirectory.Locate(options.DataDirectory);
            // Taken before anything else touches the folder: a second game must leave the first one's files alone.
            folderLock = DataDirectoryLock.TryTake(dataDirectory, DataDirectoryLock.CheckInterval);
            if (folderLock is null) return RefuseFolderInUse(dataDirectory);
        }
        catch (DataDirectoryException ex)
        {
            Console.Error.WriteLine($"penstroke: {ex.Message}");
            return FailureExitCode;
        }

        using var ownedFolder = folderLock;
        try
        {
            DataDirectory.Create(dataDirectory);
        }
        catch (DataDirectoryException ex)
        {
            Console.Error.WriteLine($"penstroke: {ex.Message}");
            return FailureExitCode;
        }

        if (!DisplayCheck.EnsureDisplay()) return DisplayCheck.ExitCode;

        using var log = FileLog.Open(dataDirectory);
        // From here on a signal is a quit, and one that comes while the game starts ends it before its first frame.
        using var quitSignals = new QuitSignals();
        log.Info($"Start: window {options.Window?.ToString() ?? "as last left"}, data in {dataDirectory}");
        if (folderLock.SetAside is { } lockSetAside) log.Warning($"Data folder: {lockSetAside}");
        var saveHook = options.TestSaveEveryFrame ? new SaveEveryFrameHook(Console.Out) : null;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Everything up to the loaded scene reads files and builds objects without the window, so it is
        // built on workers while this thread waits on the window system: the glyphs the first frame
        // draws are rasterised once the scene is loaded and its texts are known.
        var rememberedWindow = WindowPlacementFile.Read(dataDirectory, log);
        using var glyphs = GlyphPreparation.Start();
        using var start = GameStart.Begin(options, dataDirectory, log, setUpScene,
            () => saveHook?.OpenStore(dataDirectory, log) ?? JsonFilePreferenceStore.Open(dataDirectory, log),
            scene => glyphs.PrepareFor(scene, FirstFrameTextSizes.WindowBeforeOpening(options.Window, rememberedWindow)));
        SceneRenderer? renderer = null;
        IDisposable? displayWatch = null;
        try
        {
            var window = OpenWindow(rememberedWindow, dataDirectory, log);
            displayWatch = DisplayLoss.Watch(() => SaveWithoutDisplay(start, log));
            renderer = new SceneRenderer(log, glyphs);
            var (platform, setup, scene) = start.Finish();
            return RunUntilQuit(scene, setup.Overlay, window, platform, renderer, log, saveHook, quitSignals, ownedFolder);
        }
        catch (Exception ex)
        {
            log.Error($"Crash: {ex}");
            start.WaitQuietly();
            start.Preferences?.SaveIfChanged();
            return FailureExitCode;
        }
        finally
        {
            // The scene's services and the sound card close before the window they may still draw or play in.
            start.Dispose();
            // All is saved: a display lost from here on only ends the process.
            displayWatch?.Dispose();
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Says why on stderr, and in a small window where one can open; writes nothing in the folder.</summary>
    private static int RefuseFolderInUse(string dataDirectory)
    {
        Console.Error.WriteLine(DataDirectoryInUse.Message(dataDirectory));
        if (DisplayCheck.Problem() is null) FolderInUseDialog.Show(dataDirectory);
        return DataDirectoryInUse.ExitCode;
    }

    private GameWindow OpenWindow(WindowPlacement? remembered, string dataDirectory, ILog log)
    {
        var window = GameWindow.Open(options.Window, remembered, dataDirectory, log);
        // Escape belongs to the game, not to raylib's built-in quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        var reportedHertz = RaylibDisplaySettings.ReportedRefreshRate();
        var displayRate = FrameRateLimit.DisplayRate(reportedHertz);
        var target = FrameRateLimit.Target(DefaultTargetFrameRate, displayRate);
        Raylib.SetTargetFPS(target);
        var display = reportedHertz == displayRate ? $"{displayRate} Hz" : $"reported as {reportedHertz} Hz, taken as {displayRate}";
        log.Info($"Display: vsync requested, frames capped at {target} fps (display {display})");
        return window;
    }

    private int RunUntilQuit(Scene scene, IWindowOverlay? overlay, GameWindow window, DesktopPlatform platform, SceneRenderer renderer, ILog log,
        SaveEveryFrameHook? saveHook, QuitSignals quitSignals, DataDirectoryLock folderLock)
    {
        var input = new RaylibInput();
        var cursor = new WindowCursor();
        var pointer = PointerFeedback.Idle;
        var minimised = false;
        var allocations = new FrameAllocationMeter(SettledFrame);
        var folderChanges = folderLock.Changes;
        while (!Raylib.WindowShouldClose() && !quitSignals.Requested)
        {
            var letterbox = CurrentLetterbox();
            var sample = input.Poll(letterbox);
            window.Update(sample);
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                scene.NotifyApplicationPause(minimised);
                platform.WindowMinimised(minimised);
            }

            // The engine caps the fixed steps a long frame owes; the frame's own time is capped here.
            var deltaSeconds = Math.Min(Raylib.GetFrameTime(), scene.Loop.MaxFrameSeconds);
            // The overlay (the house ads) sees the input first and acts after the scene's frame, so what it
            // raises reaches the game through the dispatcher at the start of the next frame.
            var sceneInput = overlay?.BeginFrame(deltaSeconds, sample) ?? sample;
            scene.RunFrame(deltaSeconds, sceneInput);
            overlay?.EndFrame();
            saveHook?.BumpCounter();
            if (folderLock.Changes != folderChanges)
            {
                folderChanges = folderLock.Changes;
                ReportFolderChange(folderLock, platform.Preferences, log);
            }

            platform.Update();
            // Asked after the frame, so a panel or ad that opened in it already answers for the pointer.
            pointer = PointerFeedback.For(
                Raylib.IsCursorOnScreen(),
                overlay?.PointerAt(sample.PointerCanvasPosition) ?? OverlayPointer.PassesThrough,
                scene.Ui.HoveredButton);
            cursor.Show(pointer.Cursor);
            renderer.Draw(scene, letterbox, overlay, pointer.LitButton);
            SceneRenderer.Present();
            if (scene.Time.Frame == 1)
            {
                log.Info($"Start-up: first frame drawn {StartupMilliseconds():0} ms after the process started");
                window.PaintIcon();
                afterFirstFrame?.Invoke();
            }

            allocations.FrameEnded(scene.Time.Frame, GC.GetAllocatedBytesForCurrentThread());

            if (options.ExitAfterSeconds is { } limit && scene.Time.ElapsedSeconds >= limit) break;
        }

        log.Info($"Quit: after {scene.Time.ElapsedSeconds:0.00} s of game time, {scene.Time.Frame} frames");
        if (allocations.Summary() is { } frames) log.Info($"Frames: {frames}");
        _quitHooksRun = true;
        scene.NotifyApplicationQuit();
        platform.ReleaseScreen();
        platform.Preferences.SaveIfChanged();
        window.SavePlacement();
        var lost = folderLock.Problem;
        if (lost is not null) log.Error($"Data folder: this game's progress is not saved: {lost}");
        return TakeScreenshotIfAsked(scene, overlay, renderer, pointer.LitButton, log) && lost is null ? CleanExitCode : FailureExitCode;
    }

    /// <summary>The folder was made again under the game (its progress goes into it within a second), or another game took it.</summary>
    private static void ReportFolderChange(DataDirectoryLock folderLock, JsonFilePreferenceStore preferences, ILog log)
    {
        if (folderLock.Problem is { } problem)
        {
            log.Error($"Data folder: {problem}; this game's changes cannot be saved there");
            return;
        }

        log.Warning($"Data folder: {Path.GetDirectoryName(folderLock.FilePath)} was deleted or replaced under the game; made again and locked, the progress is saved in it");
        preferences.SaveSoon();
    }

    /// <summary>The display is gone: what the quit saves that needs no window, everything but the window's placement.</summary>
    private void SaveWithoutDisplay(GameStart start, ILog log)
    {
        log.Error("Display: the connection to the X server was lost; saving the game before exiting");
        // The worker needs no display, and what it builds is what there is to save.
        start.WaitQuietly();
        if (!_quitHooksRun) start.Scene?.NotifyApplicationQuit();
        start.Preferences?.SaveIfChanged();
        // The reminder plan, the analytics file and the remote values.
        start.Setup?.Dispose();
        var played = start.Scene is { } scene ? $" after {scene.Time.ElapsedSeconds:0.00} s of game time, {scene.Time.Frame} frames" : "";
        log.Info($"Quit: display lost{played}; progress saved, exiting with code {DisplayCheck.ExitCode}");
    }

    private bool TakeScreenshotIfAsked(Scene scene, IWindowOverlay? overlay, SceneRenderer renderer, Button? litButton, ILog log)
    {
        if (options.ScreenshotPath is not { } path) return true;
        // A frame is drawn afresh and read before it is presented: after a swap the back buffer holds nothing reliable.
        renderer.Draw(scene, CurrentLetterbox(), overlay, litButton);
        var saved = Screenshot.Save(path, log);
        SceneRenderer.Present();
        return saved;
    }

    /// <summary>Milliseconds since the process started, for the start-up benchmark.</summary>
    public static double StartupMilliseconds() =>
        (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Camera.CanvasSize);
}
