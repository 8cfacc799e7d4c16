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
        Assert.DoesNotContain("romance_send", Play.PlayedClips);

        foreach (var button in (AttachmentButton[])[buttons[2], buttons[2], buttons[0], buttons[0], buttons[2]])
        {
            Play.Tap(Minigame.PointAt(button));
            Play.Tap(Minigame.PointAt(button.Message));
        }

        Assert.False(Minigame.IsWon);

        Play.Tap(Minigame.PointAt(buttons[1].Message));
        Assert.True(Minigame.IsWon);
    }
}
