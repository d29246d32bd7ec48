/*
 * Selects the curve Tween.Evaluate applies to progress; Linear leaves it unchanged.
 */
namespace SlapDuel.Engine.Tweening;

public enum Ease
{
    Linear,
    InOutSine,
}
