namespace Halvix.Engine.Rendering;

/// <summary>Keeps an object's children from being drawn or pressed outside its rectangle.</summary>
public sealed class Mask : Component
{
    public float Radius { get; init; }
}
