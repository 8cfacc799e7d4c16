using Game.Commands;

namespace Game.Core;

/// <summary>Leads to the screen where a resting generator is started.</summary>
public sealed class IdleGeneratorStateHandler : WithRewardsGeneratorStateHandler
{
    private OpenGeneratorCommand openGeneratorCommand = null!;

    public void Inject(OpenGeneratorCommand openGeneratorCommand) => this.openGeneratorCommand = openGeneratorCommand;

    public void OnStartButtonPressed() => openGeneratorCommand.Execute(SharedGenerator);
}
