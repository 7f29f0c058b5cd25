using Penstroke.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RaylibColor = Raylib_cs.Color;

namespace Penstroke.Desktop;

/// <summary>
/// The window's icon, the same picture as the menu's icon files (<see cref="ThemeIcons"/>), at the sizes a
/// desktop asks for most (the taskbar's small one, the switcher's large one). It is painted on a worker
/// without the GPU, so the window's thread only hands the finished pixels over, and no render target or
/// read-back of the size of the icon's samples ever sits in memory.
/// </summary>
public sealed class WindowIcon
{
    public static readonly int[] SidesPixels = [64, 256];

    private readonly Task<byte[][]> _painting;

    private WindowIcon(Task<byte[][]> painting) => _painting = painting;

    public static WindowIcon StartPainting() => new(Task.Run(() => SidesPixels.Select(ThemeIcons.Paint).ToArray()));

    /// <summary>On the window's thread, once a frame: gives the window its icon once painted; true once done with, painted or not.</summary>
    public bool TryApply(ILog log)
    {
        if (!_painting.IsCompleted) return false;
        if (!_painting.IsCompletedSuccessfully)
        {
            log.Warning($"Window: icon not painted ({_painting.Exception?.GetBaseException().Message}); the window keeps the desktop's default");
            return true;
        }

        Apply(_painting.Result);
        log.Info($"Window: icon painted at {string.Join(" and ", SidesPixels)} px");
        return true;
    }

    private static unsafe void Apply(byte[][] painted)
    {
        var images = new Image[SidesPixels.Length];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = Raylib.GenImageColor(SidesPixels[i], SidesPixels[i], new RaylibColor(0, 0, 0, 0));
            painted[i].AsSpan().CopyTo(new Span<byte>(images[i].Data, painted[i].Length));
        }

        // The window system takes its own copy of the pixels.
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }
}
