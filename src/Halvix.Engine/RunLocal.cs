using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Storage for a static that outlives scene loads but belongs to one run of the engine.</summary>
/// <param name="create">Makes the first value of each run; without it that is the type's default.</param>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    // Each run keeps its values in a list, where each local has its own place: many are asked many times a frame.
    private readonly int place = Runtime.NewLocalPlace();

    public T Value
    {
        get => GetSlot().Value;
        set => GetSlot().Value = value;
    }

    private Slot GetSlot()
    {
        var runtime = Runtime.Current;
        if (runtime.GetLocal(place) is Slot slot)
        {
            return slot;
        }

        // Making the first value may ask for other locals, and make room for them, so the slot goes in afterwards.
        slot = new Slot { Value = create is null ? default! : create() };
        runtime.SetLocal(place, slot);
        return slot;
    }

    private sealed class Slot
    {
        public required T Value { get; set; }
    }
}
