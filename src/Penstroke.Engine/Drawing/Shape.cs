namespace Penstroke.Engine;

/// <summary>One primitive of a vector drawing, in the drawing's own units (y up).</summary>
public abstract record Shape;
