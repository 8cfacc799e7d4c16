namespace Halvix.Engine;

/// <summary>The keys that anything listens to.</summary>
public enum Key
{
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F2,
    F12,
    K,
    Space,
    Backspace,
    Enter,
}
