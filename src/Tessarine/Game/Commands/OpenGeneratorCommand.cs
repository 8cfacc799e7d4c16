/*
 * Leaves the generator in its DataHandler, then cuts to the fixed generator route without waiting.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.ViewService;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Opens a generator's screen straight above the map.</summary>
public sealed class OpenGeneratorCommand(ScreenQueue screenQueue) : Command<SharedGenerator>
{
    public override void Execute(SharedGenerator value)
    {
        // Set before the cut, so the new screen can find it.
        DataHandler<SharedGenerator>.SetData(value);
        screenQueue.CutTo(Routes.GeneratorState).Forget();
    }
}
