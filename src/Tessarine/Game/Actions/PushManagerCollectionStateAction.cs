/*
 * Names ManagerCollectionState for PushStateCommand, so a collection already in the route is
 * returned to, not stacked.
 */
using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Opens the manager collection.</summary>
public sealed class PushManagerCollectionStateAction : BaseActionAsync<PushStateCommand, Type>
{
    protected override Type GetParameter() => typeof(ManagerCollectionState);
}
