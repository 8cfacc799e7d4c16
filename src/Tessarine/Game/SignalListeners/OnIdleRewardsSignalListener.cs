using Game.Commands;
using Game.Signals;
using Tessarine.Models.Idle;

namespace Game.SignalListeners;

/// <summary>Shows the welcome-back screen when time away has been paid for.</summary>
public sealed class OnIdleRewardsSignalListener(OnIdleRewardsAddedSignal signal, OpenWelcomeBackState openWelcomeBackState)
    : SignalListenerWithParameter<OnIdleRewardsAddedSignal, IdleData>(signal)
{
    protected override void OnSignal(IdleData value) => openWelcomeBackState.Execute(value);
}
