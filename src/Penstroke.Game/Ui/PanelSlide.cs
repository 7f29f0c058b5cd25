using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A panel's two animations: its card slides up from below the canvas over a shade that darkens as the
/// card arrives, and back down, the shade hidden once the card is gone. Each starts from wherever the
/// card is, so a close that interrupts an opening turns it round without a jump.
/// </summary>
public sealed class PanelSlide
{
    public const double InSeconds = 0.35;
    public const double OutSeconds = 0.25;

    /// <summary>Canvas units between the card's lowest edge and the canvas's bottom while it waits off-screen.</summary>
    public const float OffScreenMargin = 40;

    private readonly TweenRunner _tweens;
    private readonly Image _shade;
    private readonly GameObject _card;
    private readonly float _shadeAlpha;

    public PanelSlide(TweenRunner tweens, Image shade, Image card)
    {
        _tweens = tweens;
        _shade = shade;
        _card = card.GameObject;
        _shadeAlpha = shade.Color.A;
        HiddenOffset = Camera.CanvasSize.Y / 2 + card.Size.Y / 2 + OffScreenMargin;
    }

    /// <summary>How far below its resting place the card waits, in canvas units.</summary>
    public float HiddenOffset { get; }

    private float Offset => _card.LocalPosition.Y;

    public IEnumerable<Wait> SlideIn()
    {
        if (!_shade.GameObject.ActiveSelf)
        {
            Place(HiddenOffset);
            _shade.GameObject.SetActive(true);
        }

        yield return Wait.ForTween(_tweens.Value(_card, Offset, 0, InSeconds).SetEase(Ease.OutBack).OnUpdate(Place));
    }

    public IEnumerable<Wait> SlideOut()
    {
        if (_shade.GameObject.ActiveSelf)
            yield return Wait.ForTween(_tweens.Value(_card, Offset, HiddenOffset, OutSeconds).SetEase(Ease.InBack).OnUpdate(Place));
        _shade.GameObject.SetActive(false);
    }

    private void Place(float offset)
    {
        _card.LocalPosition = _card.LocalPosition with { Y = offset };
        _shade.Color = _shade.Color.WithAlpha(_shadeAlpha * Math.Clamp(1 - offset / HiddenOffset, 0, 1));
    }
}
