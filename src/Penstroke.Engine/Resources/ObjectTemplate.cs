namespace Penstroke.Engine;

/// <summary>A named recipe for an object tree; instantiating it builds the tree under a fresh root of that name.</summary>
public sealed record ObjectTemplate(string Name, Action<Scene, GameObject> Build);
