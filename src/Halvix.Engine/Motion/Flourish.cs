namespace Halvix.Engine.Motion;

/// <summary>A passing shift, turn and swelling that shows on top of a transform's own values and never changes them.</summary>
internal readonly record struct Flourish(Vector2 Offset = default, float Degrees = 0, float Growth = 0)
{
    public bool IsRoundingError => Offset.Length() + Math.Abs(Degrees) + Math.Abs(Growth) < 1e-3f;

    public Flourish Plus(Flourish other, float times) =>
        new(Offset + (other.Offset * times), Degrees + (other.Degrees * times), Growth + (other.Growth * times));
}
