using System.Runtime.InteropServices;

namespace Penstroke.Desktop;

/// <summary>
/// The system's OpenGL library, for the few calls raylib does not pass on. The window's context is
/// current on the drawing thread, and the library's entry points dispatch to it. Where the library or a
/// call cannot be found, callers do what raylib alone can.
/// </summary>
public static class OpenGlEntryPoints
{
    private static readonly Lazy<nint> Library = new(() => NativeLibrary.TryLoad(LibraryName, out var library) ? library : 0);

    public static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>The address of the OpenGL 1.x function <paramref name="name"/>, or 0.</summary>
    public static nint Find(string name) => Library.Value != 0 && NativeLibrary.TryGetExport(Library.Value, name, out var address) ? address : 0;
}
