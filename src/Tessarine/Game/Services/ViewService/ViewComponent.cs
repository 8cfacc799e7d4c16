using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Looks after one area of a view. It subscribes in <see cref="Enable"/> and unsubscribes in <see cref="Disable"/>.</summary>
public abstract class ViewComponent : Component
{
    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }
}
