using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>Sets up the game's scene for the desktop: settings and levels from the assets, analytics into the data folder.</summary>
public static class GameLaunch
{
    /// <summary>
    /// Synthesises in the background only the sounds whose file in the assets would not play (the
    /// others are read from their files when first played); the long music on its own, and a sound
    /// asked for sooner waits for its own synthesis.
    /// </summary>
    public static void WarmUpSounds()
    {
        Task.Run(() =>
        {
            var unplayable = SoundFiles.WithoutPlayableFile(SoundFiles.BesideExecutable()).Select(SoundBank.Get).ToList();
            if (unplayable.Find(clip => clip.Name == SoundNames.Music) is { } music) Task.Run(() => _ = music.Samples);
            foreach (var clip in unplayable.Where(clip => clip.Name != SoundNames.Music)) _ = clip.Samples;
        });
    }

    public static SceneSetup Create(LaunchContext context)
    {
        if (context.Options.Showcase) return new SceneSetup(new ShowcaseSceneBuilder(), null);

        var assets = AssetFolder.BesideExecutable();
        LevelFolderCheck.LogProblems(assets.Root, context.Log);
        var settings = Apply(context.Options, GameSettingsFile.Read(assets, context.Log));
        var events = new JsonLinesEventFile(context.DataDirectory, context.Log);
        var dispatcher = context.Services.Dispatcher;
        var ads = CreateHouseAds(context, settings.Ads);
        var rateDialog = new WindowRateDialog(settings.StoreUrl, context.Services.UrlOpener, context.Log);
        var remoteConfig = new HttpRemoteConfig(settings.RemoteConfigUrl, context.DataDirectory, dispatcher, context.Services.Network, context.Log);
        var reminders = CreateReminders(context);
        var reminderTimer = CreateReminderTimer(context, settings);
        var services = new GameServices(new JsonLinesAnalytics(events), new DesktopPushMessaging(context.Log), ads,
            new JsonLinesAttribution(events), new JsonLinesSocialAppEvents(events, dispatcher), rateDialog, remoteConfig, reminders, reminderTimer);
        var builder = new GameSceneBuilder(settings, services, GameAudio.Synthesised());
        // The rate dialog is the platform's own window-drawn dialog, so it sits above the ads.
        var overlays = new StackedOverlays(new HouseAdOverlay(ads), new RateDialogOverlay(rateDialog));
        return new SceneSetup(builder, new LevelLibrary(assets, context.Log), new DisposableGroup(events, remoteConfig, reminders), overlays);
    }

    /// <summary>
    /// The reminder switch, with the wanted state applied in the background: the player's choice once
    /// made, else the settings' "reminderTimer".
    /// </summary>
    public static ReminderTimerSwitch CreateReminderTimer(LaunchContext context, GameSettings settings)
    {
        var timer = new ReminderTimerSwitch(context.DataDirectory, context.Log, Environment.GetEnvironmentVariable, ReminderCommand.HomeDirectory());
        var preferences = new GamePreferences(context.Services.Preferences);
        timer.ApplyInBackground(ReminderChoice.TimerWanted(preferences, settings.ReminderTimer),
            preferences.RemindersChoice is null ? "settings switch \"reminderTimer\"" : "the player's choice");
        return timer;
    }

    /// <summary>The reminder plan in the data folder.</summary>
    public static DesktopLocalNotifications CreateReminders(LaunchContext context)
    {
        var reminders = new DesktopLocalNotifications(new ReminderPlanFile(context.DataDirectory), TimeZoneInfo.Local, context.Services.Dispatcher, context.Log,
            () => DateTime.UtcNow);
        // The scene is set up on a start-up worker, so the plan is read there.
        reminders.LoadAhead();
        return reminders;
    }

    /// <summary>
    /// The house ads fill from a random source of their own, so how often they fill never shifts the
    /// game's own random choices; its seed is --seed, or else drawn from the game's logged seed.
    /// </summary>
    public static HouseAdMediation CreateHouseAds(LaunchContext context, AdSettings settings)
    {
        var seed = context.Options.Seed ?? context.Services.Random.Range(0, int.MaxValue);
        var services = context.Services;
        // The game asks for a card only at a level end: it goes up once the level end has shown the win.
        return new HouseAdMediation(settings, services.Dispatcher, services.Network, services.UrlOpener, new SeededRandom(seed), context.Log, LevelCycle.LevelEndShownSeconds);
    }

    /// <summary>The command line overrides what the settings file says.</summary>
    public static GameSettings Apply(LaunchOptions options, GameSettings settings)
    {
        if (options.Level is { } level) settings = settings with { CustomLevel = true, CustomLevelNum = level };
        if (options.NoAds) settings = settings with { WithNoAds = true };
        if (options.RemoteConfigUrl is { } remoteConfigUrl) settings = settings with { RemoteConfigUrl = remoteConfigUrl };
        return settings;
    }
}
