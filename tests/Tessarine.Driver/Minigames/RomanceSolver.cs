/*
 * Goes through the attachment buttons one by one, and waits between the two taps because a message
 * takes presses just when it stands still.
 */
using Game.Core.Minigames.RomanceScam;

namespace Tessarine.Driver.Minigames;

/// <summary>Attaches a picture to each message and sends it.</summary>
internal static class RomanceSolver
{
    public static void Solve(HeadlessEngine engine, RomanceScamManager manager)
    {
        foreach (var button in manager.GetComponentsInChildren<AttachmentButton>())
        {
            engine.Tap(manager.PointAt(button));
            engine.WaitUntilInPlace(button.Message);
            engine.Tap(manager.PointAt(button.Message));
        }
    }
}
