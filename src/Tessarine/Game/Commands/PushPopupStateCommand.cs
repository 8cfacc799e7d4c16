using Game.RoutedStates.States;
using Game.Services.ViewService;
using Tessarine.Models.Popup;

namespace Game.Commands;

/// <summary>Opens a popup. One that is asked for while another shows, even by that one's callback, follows it.</summary>
public sealed class PushPopupStateCommand(ScreenQueue screenQueue) : Command<PopupData>
{
    public override void Execute(PopupData value) => screenQueue.Open<PopupState, PopupData>(value);
}
