using Penstroke.Desktop;
using Penstroke.Game;

return new LaunchCommand().Invoke(args, options => new DesktopHost(options, new ShowcaseSceneBuilder()).Run());
