using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Shared;
using Generators = Game.Services.GeneratorService;

namespace Game.View;

/// <summary>A generator's screen. Winning the minigame on it returns to the map and starts the generator.</summary>
public sealed class GeneratorView : BaseViewWithData<SharedGenerator>
{
    private StartGeneratorCommand startGeneratorCommand = null!;
    private PopStatesUntilCommand popStateCommand = null!;
    private MinigameService minigameService = null!;
    private Generators.GeneratorService generatorService = null!;
    private int closings;

    public override Type StateType => typeof(GeneratorState);

    public required Transform MinigameBottomLeft { get; init; }

    public required Transform MinigameTopRight { get; init; }

    public required RawImage MinigameRawImage { get; init; }

    public void Inject(
        StartGeneratorCommand startGeneratorCommand,
        PopStatesUntilCommand popStateCommand,
        MinigameService minigameService,
        Generators.GeneratorService generatorService)
    {
        this.startGeneratorCommand = startGeneratorCommand;
        this.popStateCommand = popStateCommand;
        this.minigameService = minigameService;
        this.generatorService = generatorService;
    }

    public Rect GetMinigameRect() => new(MinigameBottomLeft.Position, MinigameTopRight.Position);

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        OpenMinigame(Data, closings).Forget();
    }

    protected override void OnViewDisabled()
    {
        closings++;
        minigameService.CloseMinigame().Forget();
    }

    private async Task OpenMinigame(SharedGenerator generator, int closingsBefore)
    {
        var rect = GetMinigameRect();
        MinigameRawImage.Texture = await minigameService.OpenMinigame(
            generator, rect, ((int)rect.Min.X, (int)rect.Min.Y), () => CompleteMinigame(generator, closingsBefore).Forget());
    }

    private async Task CompleteMinigame(SharedGenerator generator, int closingsBefore)
    {
        // A player who left during the celebration may be on another screen by now, which has to stay.
        if (closings == closingsBefore)
        {
            await popStateCommand.Execute(typeof(GameState));
        }

        // Automation may have been switched on during the celebration, and has then started the cycle itself.
        if (generatorService.GetGeneratorState(generator) == Generators.GeneratorState.Idle)
        {
            startGeneratorCommand.Execute(generator);
        }
    }
}
