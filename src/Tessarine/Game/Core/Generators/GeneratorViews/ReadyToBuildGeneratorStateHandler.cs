using Game.Commands;
using Halvix.Engine;

namespace Game.Core;

/// <summary>Offers to build a generator that the player can pay for.</summary>
public sealed class ReadyToBuildGeneratorStateHandler : NotBuiltGeneratorStateHandler
{
    private AddGeneratorCommand addGeneratorCommand = null!;

    public void Inject(AddGeneratorCommand addGeneratorCommand) => this.addGeneratorCommand = addGeneratorCommand;

    public void OnBuildButtonPressed() => Build().Forget();

    private async Task Build()
    {
        await addGeneratorCommand.Execute(SharedGenerator);
        Generator.SetState();
    }
}
