using Penstroke.Desktop;

return new LaunchCommand().Invoke(args, options =>
{
    if (!options.Showcase) GameLaunch.WarmUpSounds();
    return new DesktopHost(options, GameLaunch.Create).Run();
});
