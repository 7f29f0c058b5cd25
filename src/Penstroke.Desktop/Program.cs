using Penstroke.Desktop;

return new LaunchCommand().Invoke(args, options =>
{
    if (options.IconThemeFolder is { } themeFolder) return ThemeIcons.Run(themeFolder, Console.Out, Console.Error);
    if (options.Reminders is { } reminders) return ReminderCommand.Run(reminders, options);
    if (options.ContactSheetFolder is { } levels) return ContactSheetRun.Run(levels, options.ScreenshotPath);
    if (!options.Showcase) GameLaunch.WarmUpSounds();
    return new DesktopHost(options, GameLaunch.Create).Run();
});
