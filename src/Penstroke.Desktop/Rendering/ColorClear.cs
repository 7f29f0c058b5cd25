using Penstroke.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// Clears the window's colours and nothing else. Raylib's clear takes the depth buffer too, which flat
/// drawing never reads; a software renderer clears depth pixel by pixel around the stencil bits, and
/// that walk alone costs a still frame more than all of its shapes. Where OpenGL cannot be reached
/// directly, raylib's clear is used.
/// </summary>
public sealed unsafe class ColorClear
{
    private const uint ColorBufferBit = 0x4000;

    private readonly delegate* unmanaged<uint, void> _glClear;

    public ColorClear(ILog log)
    {
        _glClear = (delegate* unmanaged<uint, void>)OpenGlEntryPoints.Find("glClear");
        if (_glClear is null) log.Warning($"Render: {OpenGlEntryPoints.LibraryName} not found; frames clear the depth buffer too");
    }

    public void Clear(RaylibColor color)
    {
        if (_glClear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }

        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        _glClear(ColorBufferBit);
    }
}
