using Game.Commands;
using Game.Composition;
using Game.RoutedStates.States;
using Halvix.Engine;
using Halvix.RoutedStates;
using Tessarine.Models.Popup;

namespace Game.Services.SaveService;

/// <summary>
/// Tells the player on the map, once a run, that the settings file cannot be written. Progress is kept apart from it, so one
/// word is enough.
/// </summary>
public sealed class SettingsFailureWarning(StateManager stateManager, PushPopupStateCommand pushPopupStateCommand) : ITickable
{
    private bool hasTold;

    public void Tick()
    {
        if (!hasTold && StoredSettings.WriteFailure is not null && stateManager.CurrentRoute is [.., GameState])
        {
            hasTold = true;
            var notice = FailurePopup.AboutFiles("UI/CONTENT_SETTINGS_NOT_SAVING").AsNotice("UI/HEADER_SETTINGS_NOT_SAVING");
            pushPopupStateCommand.Execute(notice);
        }
    }
}
