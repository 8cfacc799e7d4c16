namespace Halvix.Engine.Motion;

/// <summary>How a tween speeds up and slows down. Settings store a curve as its number.</summary>
public enum EaseCurve
{
    Linear = 0,
    EaseInQuad = 1,
    EaseOutQuad = 2,
    EaseInOutQuad = 3,
    EaseInOutSine = 4,
    EaseOutCubic = 6,
    EaseInBack = 26,
    EaseOutBack = 27,
    EaseOutElastic = 28,
    EaseOutBounce = 29,
}
