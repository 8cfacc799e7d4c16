/*
 * Names ShopState for PushStateCommand, which reuses a shop already in the route.
 */
using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Opens the shop.</summary>
public sealed class PushShopStateAction : BaseActionAsync<PushStateCommand, Type>
{
    protected override Type GetParameter() => typeof(ShopState);
}
