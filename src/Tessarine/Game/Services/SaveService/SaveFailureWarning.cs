using Game.Commands;
using Game.Composition;
using Game.RoutedStates.States;
using Halvix.Engine;
using Halvix.RoutedStates;
using Tessarine.Models.Popup;

namespace Game.Services.SaveService;

/// <summary>Tells the player on the map that their progress is not being saved, and reminds them for as long as it lasts.</summary>
public sealed class SaveFailureWarning(
    FirebaseSaveLoadService saveService, StateManager stateManager, PushPopupStateCommand pushPopupStateCommand) : ITickable
{
    private const int FAILURES_BEFORE_WARNING = 2;
    private const double REMINDER_SECONDS = 120;

    private double quietUntil;

    public void Tick()
    {
        if (saveService.FailuresInARow >= FAILURES_BEFORE_WARNING
            && Time.Now >= quietUntil
            && stateManager.CurrentRoute is [.., GameState])
        {
            quietUntil = Time.Now + REMINDER_SECONDS;
            pushPopupStateCommand.Execute(FailurePopup.For(saveService.LastFailure).AsNotice("UI/HEADER_NOT_SAVING"));
        }
    }
}
