using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Looks after one area of a view. What it subscribes to when enabled, it leaves when disabled.</summary>
public abstract class ViewComponent : Component
{
    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }
}
