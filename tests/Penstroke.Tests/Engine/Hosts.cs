using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>A headless host over a scene the test supplies as a lambda.</summary>
internal static class Hosts
{
    public static HeadlessHost Loaded(Action<Scene> build) => new HeadlessHost(new LambdaSceneBuilder(build)).Load();
}
