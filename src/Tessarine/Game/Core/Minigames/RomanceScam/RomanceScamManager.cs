using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames.RomanceScam;

/// <summary>A chat that is won by attaching a picture to three messages and sending them.</summary>
public sealed class RomanceScamManager : MinigameManager
{
    public const int MAX_MESSAGES = 3;

    private int completedMessages;

    /// <summary>Clicks the collider's attachment button, and answers whether it has one.</summary>
    public bool CheckForAttachmentButton(BoxCollider collider)
    {
        if (collider.GetComponent<AttachmentButton>() is not { } button)
        {
            return false;
        }

        button.Click();
        PlayProgressSound();
        return true;
    }

    /// <summary>Sends the collider's message, and answers whether it has one.</summary>
    public bool CheckForMessageButton(BoxCollider collider)
    {
        if (collider.GetComponent<Message>() is not { } message)
        {
            return false;
        }

        message.Ship();
        PlayProgressSound();
        if (++completedMessages == MAX_MESSAGES)
        {
            Complete();
        }

        return true;
    }

    protected override void LateUpdate()
    {
        if (Input.PointerPressed && FindAt<BoxCollider>(Input.PointerPosition) is { } hit && !CheckForAttachmentButton(hit))
        {
            CheckForMessageButton(hit);
        }
    }
}
