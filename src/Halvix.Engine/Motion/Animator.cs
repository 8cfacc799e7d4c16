namespace Halvix.Engine.Motion;

/// <summary>
/// Lets the rules set named parameters and the scene declare how each looks. A trigger's tween replaces the previous
/// trigger's, which jumps to its end, and pauses the idle tween. The tween of a bool or an integer plays beside those, when
/// the value changes and when the animator is enabled. Triggers set while it is not live wait until it is.
/// </summary>
public sealed class Animator : Component, IMotion
{
    private readonly Dictionary<string, Tween> triggerTweens = [];
    private readonly Dictionary<string, (Func<int, Tween> Choose, TweenSlot Slot)> valueTweens = [];
    private readonly Dictionary<string, int> values = [];
    private readonly List<string> waitingTriggers = [];
    private Tween idle = Tween.None;

    /// <summary>The trigger set last, whether or not the scene reacts to it.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>True while a trigger's or a value's tween plays on its way to where it loops, holds or ends.</summary>
    public bool IsMoving => State.IsMoving || valueTweens.Values.Any(static reaction => reaction.Slot.IsMoving);

    private TweenSlot State => field ??= new TweenSlot(this);

    public Animator Idle(Tween loop)
    {
        idle = loop;
        return this;
    }

    public Animator OnTrigger(string name, Tween tween)
    {
        triggerTweens.Add(name, tween);
        return this;
    }

    /// <summary>Declares a tween that is made each time the trigger fires, and may read the parameters.</summary>
    public Animator OnTrigger(string name, Func<Animator, Tween> create) => OnTrigger(name, Tween.Defer(() => create(this)));

    public Animator OnBool(string name, Tween whenTrue, Tween? whenFalse = null) =>
        OnInteger(name, value => value != 0 ? whenTrue : whenFalse ?? Tween.None);

    public Animator OnInteger(string name, Func<int, Tween> create)
    {
        valueTweens.Add(name, (create, new TweenSlot(this)));
        return this;
    }

    public bool GetBool(string name) => GetInteger(name) != 0;

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value)
    {
        if (GetInteger(name) != value)
        {
            values[name] = value;
            PlayValue(name);
        }
    }

    public void SetTrigger(string name)
    {
        LastTrigger = name;
        if (!triggerTweens.TryGetValue(name, out var tween))
        {
            return;
        }

        if (IsLive)
        {
            State.Play(Tween.Sequence(tween, idle));
        }
        else
        {
            waitingTriggers.Remove(name);
            waitingTriggers.Add(name);
        }
    }

    protected override void OnEnabled()
    {
        State.Play(idle);
        foreach (var name in valueTweens.Keys)
        {
            PlayValue(name);
        }

        string[] triggers = [.. waitingTriggers];
        waitingTriggers.Clear();
        foreach (var name in triggers)
        {
            SetTrigger(name);
        }
    }

    protected override void OnDisabled() => StopAllRoutines();

    private void PlayValue(string name)
    {
        if (IsLive && valueTweens.TryGetValue(name, out var reaction))
        {
            reaction.Slot.Play(reaction.Choose(GetInteger(name)));
        }
    }
}
