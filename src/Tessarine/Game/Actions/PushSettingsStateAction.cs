/*
 * Names SettingsState for PushStateCommand, which cuts back to the settings if they are already
 * open.
 */
using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Opens the settings.</summary>
public sealed class PushSettingsStateAction : BaseActionAsync<PushStateCommand, Type>
{
    protected override Type GetParameter() => typeof(SettingsState);
}
