/*
 * Drives the HeartbreakMinigame screen by taps and checks what its paperclips and messages do.
 * Pictures must be attached before messages go out, a repeated send must not count towards the
 * win, and hurried presses must not send by accident. Outcomes are read from the played clips, the
 * message animator's last trigger and IsWon.
 */
using Game.Core.Minigames.RomanceScam;
using Tessarine.Driver.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class RomanceMinigameTests : GeneratorScreenTest
{
    [Fact]
    public void A_message_is_sent_only_after_its_picture_is_attached_and_only_once()
    {
        OpenFromMap(GeneratorOf("HeartbreakMinigame"));
        var buttons = Minigame.GetComponentsInChildren<AttachmentButton>();

        buttons.ForEach(button => Play.Tap(Minigame.PointAt(button.Message)));
        buttons.ForEach(button => Play.Tap(Minigame.PointAt(button)));
        Play.Run(1);
        Assert.DoesNotContain("romance_send", Play.PlayedClips);

        // Messages 2 and 0 are sent and then tried again, so five rounds amount to two messages
        // and the win must still be missing.
        foreach (var button in (AttachmentButton[])[buttons[2], buttons[2], buttons[0], buttons[0], buttons[2]])
        {
            Play.Tap(Minigame.PointAt(button));
            Play.WaitUntilInPlace(button.Message);
            Play.Tap(Minigame.PointAt(button.Message));
        }

        Assert.False(Minigame.IsWon);

        // Message 1 had its picture attached in the earlier pass over the paperclips, so one tap
        // on it completes the set.
        Play.Tap(Minigame.PointAt(buttons[1].Message));
        Assert.True(Minigame.IsWon);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.12)]
    [InlineData(0.2)]
    [InlineData(0.25)]
    public void Quick_presses_on_a_paperclip_attach_its_picture_and_send_nothing(double secondsBetween)
    {
        OpenFromMap(GeneratorOf("HeartbreakMinigame"));
        var paperclip = Minigame.GetComponentsInChildren<AttachmentButton>()[1];

        for (var presses = 0; presses < 3; presses++)
        {
            Play.Tap(Minigame.PointAt(paperclip));
            Play.Run(secondsBetween);
        }

        Play.Run(1);
        Assert.Equal(Message.ATTACH_TRIGGER, paperclip.Message.Animator.LastTrigger);
        Assert.DoesNotContain("romance_send", Play.PlayedClips);

        // Once the attaching has settled, the same paperclip does send, which shows that the
        // earlier presses were ignored only for coming too soon.
        Play.Tap(Minigame.PointAt(paperclip));
        Assert.Equal(Message.SHIP_TRIGGER, paperclip.Message.Animator.LastTrigger);
    }
}
