/*
 * Names CompanyPhoneState for PushStateCommand, which returns to the phone if it is already open.
 */
using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Opens the company phone.</summary>
public sealed class PushCompanyPhoneStateAction : BaseActionAsync<PushStateCommand, Type>
{
    protected override Type GetParameter() => typeof(CompanyPhoneState);
}
