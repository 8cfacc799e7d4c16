using Game.RoutedStates.States;
using Game.Services.ViewService;
using Tessarine.Models.Idle;

namespace Game.Commands;

/// <summary>Shows what was earned while the player was away.</summary>
public sealed class OpenWelcomeBackState(ScreenQueue screenQueue) : Command<IdleData>
{
    public override void Execute(IdleData value) => screenQueue.Open<WelcomeBackState, IdleData>(value);
}
