using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Storage for a static that outlives scene loads but belongs to one run of the engine.</summary>
/// <param name="create">Makes the first value of each run; without it that is the type's default.</param>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    public T Value
    {
        get => GetSlot().Value;
        set => GetSlot().Value = value;
    }

    private Slot GetSlot()
    {
        var locals = Runtime.Current.Locals;
        if (!locals.TryGetValue(this, out var slot))
        {
            locals[this] = slot = new Slot { Value = create is null ? default! : create() };
        }

        return (Slot)slot!;
    }

    private sealed class Slot
    {
        public required T Value { get; set; }
    }
}
