using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>A scene whose contents the test supplies as a lambda.</summary>
internal sealed class LambdaSceneBuilder(Action<Scene> build) : ISceneBuilder
{
    public void Build(Scene scene) => build(scene);
}
