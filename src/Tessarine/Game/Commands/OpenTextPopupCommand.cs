using Game.RoutedStates.States;
using Game.Services.ViewService;

namespace Game.Commands;

/// <summary>Opens a popup with a ready-made text and one button.</summary>
public sealed class OpenTextPopupCommand(ScreenQueue screenQueue) : Command<(string Text, Action Callback)>
{
    public override void Execute((string Text, Action Callback) value) =>
        screenQueue.Open<TextPopupState, (string, Action)>(value);
}
