using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames.RomanceScam;

/// <summary>A chat message that can be sent once, after it has been given its attachment.</summary>
public sealed class Message : Component
{
    public const string ATTACH_TRIGGER = "AddAttachment";
    public const string SHIP_TRIGGER = "Ship";

    private bool hasAttachment;

    public required Animator Animator { get; init; }

    /// <summary>Enabled only while the message can be sent.</summary>
    public required BoxCollider Collider { get; init; }

    public void AddAttachment()
    {
        if (!hasAttachment)
        {
            hasAttachment = true;
            Animator.SetTrigger(ATTACH_TRIGGER);
            Collider.Enabled = true;
        }
    }

    public void Ship()
    {
        Collider.Enabled = false;
        Animator.SetTrigger(SHIP_TRIGGER);
    }

    protected override void OnCreated() => Collider.Enabled = false;
}
