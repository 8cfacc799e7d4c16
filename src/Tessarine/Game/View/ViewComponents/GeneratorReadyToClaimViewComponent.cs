/*
 * Shows a container while the generator in Data is in its ReadyToCollect state, checked on Enable
 * and on each state signal. A press on the claim button closes the current screen and then runs
 * the claim command for that generator.
 */
using Game.Commands;
using Game.Services.GeneratorService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>Covers the minigame with a claim button while the generator's rewards wait to be collected.</summary>
public sealed class GeneratorReadyToClaimViewComponent : ViewComponent<SharedGenerator>
{
    private GeneratorService generatorService = null!;
    private OnGeneratorStateChangedSignal onGeneratorStateChangedSignal = null!;
    private PopStateCommand popStateCommand = null!;
    private ClaimGeneratorRewardsCommand claimGeneratorRewardsCommand = null!;

    public required SceneObject Container { get; init; }

    public void Inject(
        GeneratorService generatorService,
        OnGeneratorStateChangedSignal onGeneratorStateChangedSignal,
        PopStateCommand popStateCommand,
        ClaimGeneratorRewardsCommand claimGeneratorRewardsCommand)
    {
        this.generatorService = generatorService;
        this.onGeneratorStateChangedSignal = onGeneratorStateChangedSignal;
        this.popStateCommand = popStateCommand;
        this.claimGeneratorRewardsCommand = claimGeneratorRewardsCommand;
    }

    public override void Enable()
    {
        onGeneratorStateChangedSignal.Event += Refresh;
        Refresh(null);
    }

    public override void Disable() => onGeneratorStateChangedSignal.Event -= Refresh;

    /// <summary>
    /// The press handler cannot be awaited, so the task is let go. The generator is passed as an
    /// argument so that the claim still concerns the one pressed, even if Data changes while the
    /// screen closes.
    /// </summary>
    public void OnClaimPressed() => Claim(Data).Forget();

    // The screen closes first, so that the coins fly on the map.
    private async Task Claim(SharedGenerator generator)
    {
        await popStateCommand.Execute();
        await claimGeneratorRewardsCommand.Execute(generator);
    }

    /// <summary>
    /// The signal's generator is not used, as the state is looked up for Data; Enable can therefore
    /// pass null.
    /// </summary>
    private void Refresh(UserGenerator? _) =>
        Container.SetActive(generatorService.GetGeneratorState(Data) == GeneratorState.ReadyToCollect);
}
