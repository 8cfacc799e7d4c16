using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>
/// Behaviour on a scene object. It is created when its object first becomes active in a scene, then enabled, and started
/// before its first update. An exception in one of its hooks is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    // The owner's, kept here: most updates move their object, and need not reach through it to do so.
    private Transform? transform;
    private bool isCreated;
    private bool isStarted;
    private bool hasRoutines;

    public sealed override Transform Transform => transform ?? SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>The object it is on, if it has been put on one.</summary>
    internal SceneObject? Holder => owner;

    private protected sealed override SceneObject Owner => owner ?? new SceneObject(GetType().Name, this);

    /// <summary>
    /// Runs a routine at once up to its first wait. It stops with this object, and never starts on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        hasRoutines = true;
        return Runtime.Current.Routines.Start(this, steps);
    }

    public void StopAllRoutines()
    {
        if (hasRoutines)
        {
            hasRoutines = false;
            Runtime.Current.Routines.StopAll(this);
        }
    }

    /// <summary>Takes this component off its object, which stays.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (isCreated)
        {
            Guard.Run(this, static self => self.OnDestroyed());
        }

        owner?.Remove(this);
    }

    internal void Attach(SceneObject to)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on '{owner.Name}'.");
        }

        (owner, transform) = (to, to.Transform);
    }

    /// <summary>Runs the hooks that a change calls for. Each hook may change things again, so each step looks afresh.</summary>
    internal void Refresh()
    {
        if (!isCreated && IsOnActiveObject())
        {
            isCreated = true;
            Guard.Run(this, static self => self.OnCreated());
        }

        if (!IsOnActiveObject())
        {
            StopAllRoutines();
        }

        if (IsLive == (Enabled && IsOnActiveObject()))
        {
            return;
        }

        IsLive = !IsLive;
        if (IsLive)
        {
            Runtime.Current.Components.Join(this);
            Guard.Run(this, static self => self.OnEnabled());
        }
        else
        {
            Runtime.Current.Components.NoteLeaver();
            Guard.Run(this, static self => self.OnDisabled());
        }
    }

    internal void StartOnce()
    {
        if (!isStarted)
        {
            isStarted = true;
            Guard.Run(this, static self => self.OnStart());
        }
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private bool IsOnActiveObject() => !IsDestroyed && owner is { IsActiveInHierarchy: true };
}
