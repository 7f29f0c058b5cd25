using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>What the scene's set-up gets from the host: the options, the prepared data folder, the log and the platform's services.</summary>
public sealed record LaunchContext(LaunchOptions Options, string DataDirectory, ILog Log, PlatformServices Services);
