/*
 * Curve choices that Easing.Evaluate turns into formulas; a Tween uses OutQuad unless SetEase
 * changes it.
 */
namespace Penstroke.Engine;

public enum Ease
{
    OutQuad,
    Linear,
    OutBounce,
    OutBack,
    InBack,
}
