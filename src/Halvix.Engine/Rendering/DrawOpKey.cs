using System.Runtime.CompilerServices;

namespace Halvix.Engine.Rendering;

/// <summary>Which step of a frame's drawing one is: its owner, by identity, and its ordinal among the owner's steps.</summary>
internal readonly struct DrawOpKey(object owner, int ordinal) : IEquatable<DrawOpKey>
{
    private readonly object owner = owner;
    private readonly int ordinal = ordinal;

    public bool Equals(DrawOpKey other) => ReferenceEquals(owner, other.owner) && ordinal == other.ordinal;

    public override bool Equals(object? obj) => obj is DrawOpKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(owner), ordinal);
}
