namespace Penstroke.Desktop;

/// <summary>Who gets a frame's pointer and keys: the scene, a full-window ad, or the banner (a press that began on its strip).</summary>
public enum PointerOwner
{
    Scene,
    FullWindowAd,
    Banner,
}
