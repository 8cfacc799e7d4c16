/*
 * Passes the trigger's string to TriggerService unchanged and returns when that call does.
 */
using Game.Services.TriggerService;

namespace Game.Commands;

/// <summary>Completes a progress trigger.</summary>
public sealed class CompleteTriggerCommand(TriggerService triggerService) : Command<string>
{
    public override void Execute(string value) => triggerService.CompleteTrigger(value);
}
