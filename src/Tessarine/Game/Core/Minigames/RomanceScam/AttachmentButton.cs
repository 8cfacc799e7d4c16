using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.RomanceScam;

/// <summary>Attaches a picture to its message. Its object needs a box collider in front of the message's.</summary>
public sealed class AttachmentButton : Component
{
    public const string CLICK_TRIGGER = "Click";

    public required Message Message { get; init; }

    public required Animator Animator { get; init; }

    public void Click()
    {
        Message.AddAttachment();
        Animator.SetTrigger(CLICK_TRIGGER);
    }
}
