/*
 * Supplies the minigame screen's type to PushStateCommand, which goes back to that screen instead
 * of opening a second one.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.CompanyPhoneService;

namespace Game.Actions;

/// <summary>Opens one minigame of the company phone.</summary>
public sealed class PushCompanyPhoneMinigameStateAction : BaseActionAsync<PushStateCommand, Type, CompanyPhoneMinigameData>
{
    protected override Type GetParameter() => typeof(CompanyPhoneMinigameState);
}
