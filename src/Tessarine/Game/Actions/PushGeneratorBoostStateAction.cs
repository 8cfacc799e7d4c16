using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Opens the offer of the reward boost.</summary>
public sealed class PushGeneratorBoostStateAction : BaseActionAsync<PushStateCommand, Type>
{
    protected override Type GetParameter() => typeof(GeneratorBoostState);
}
