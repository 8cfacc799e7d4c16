/*
 * Wraps the boost's id in a data object, leaves it in the DataHandler and then pushes the offer's
 * screen without waiting.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Halvix.Engine;
using Tessarine.Models.TimedBoost;

namespace Game.Commands;

/// <summary>Opens the offer of the single-reward boost with an id.</summary>
public sealed class OpenSingleRewardBoostCommand(PushStateCommand pushStateCommand) : Command<string>
{
    public override void Execute(string value)
    {
        // Set before the push, so the id is there when the screen opens.
        DataHandler<SingleRewardTimedBoostData>.SetData(new SingleRewardTimedBoostData { Id = value });
        pushStateCommand.Execute(typeof(SingleRewardBoostState)).Forget();
    }
}
