namespace Halvix.Engine;

/// <summary>
/// Where an object's parent lies in the world: its matrix both ways and its rectangle. Worked out once for an object that
/// moves itself several times while its parent stays, as a body does when it bounces within one step.
/// </summary>
internal readonly record struct ParentPlacement(bool IsRoot, Matrix3x2 ToWorld, Matrix3x2 FromWorld, Rect Rect);
