namespace Penstroke.Engine;

/// <summary>Creates every object of a scene and sets its values and references; run again on reload.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
