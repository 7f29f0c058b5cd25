using Penstroke.Desktop;

var console = StandardStreams.Install();
var playing = false;
var exitCode = new LaunchCommand().Invoke(args, options =>
{
    if (options.IconThemeFolder is { } themeFolder) return ThemeIcons.Run(themeFolder, Console.Out, Console.Error);
    if (options.SoundFileFolder is { } soundFolder) return SoundFiles.Run(soundFolder, Console.Out, Console.Error);
    if (options.Reminders is { } reminders) return ReminderCommand.Run(reminders, options);
    if (options.ContactSheetFolder is { } levels) return ContactSheetRun.Run(levels, options.ScreenshotPath);
    playing = true;
    // Sounds without a playable file are synthesised once the window shows its first frame, so they never compete with opening it.
    return new DesktopHost(options, GameLaunch.Create, options.Showcase ? null : GameLaunch.WarmUpSounds).Run();
});
return console.Finish(exitCode, outputIsTheResult: !playing);
