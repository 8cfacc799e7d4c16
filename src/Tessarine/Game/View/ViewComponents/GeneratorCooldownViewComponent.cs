/*
 * Shows a cover while the generator in Data is in its Cooldown state, with a fill image and a time
 * label. The state signal decides whether the cover is active, and Update moves the time on while
 * it is.
 */
using Game.Services.GeneratorService;
using Game.Signals;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>Covers the minigame with the time left while the generator's cycle runs.</summary>
public sealed class GeneratorCooldownViewComponent : ViewComponent<SharedGenerator>
{
    private GeneratorService generatorService = null!;
    private OnGeneratorStateChangedSignal onGeneratorStateChangedSignal = null!;
    /// <summary>
    /// Kept when the component is disabled, since the label keeps its text too.
    /// </summary>
    private long? shownSeconds;

    public required SceneObject Container { get; init; }

    public required Label CooldownText { get; init; }

    public required Image FillImage { get; init; }

    public void Inject(GeneratorService generatorService, OnGeneratorStateChangedSignal onGeneratorStateChangedSignal)
    {
        this.generatorService = generatorService;
        this.onGeneratorStateChangedSignal = onGeneratorStateChangedSignal;
    }

    public override void Enable()
    {
        onGeneratorStateChangedSignal.Event += CheckState;
        CheckState(null);
    }

    public override void Disable() => onGeneratorStateChangedSignal.Event -= CheckState;

    protected override void Update() => ShowTime();

    /// <summary>
    /// The signal's generator is ignored and the state is read for Data, which is why Enable can
    /// pass null. The container is set before ShowTime, which does nothing while it is hidden.
    /// </summary>
    private void CheckState(UserGenerator? _)
    {
        Container.SetActive(generatorService.GetGeneratorState(Data) == GeneratorState.Cooldown);
        ShowTime();
    }

    private void ShowTime()
    {
        if (!Container.IsActiveInHierarchy)
        {
            return;
        }

        // The fill moves each frame, whereas the text is formatted again only when the second
        // changes.
        FillImage.FillAmount = generatorService.GetGeneratorCooldownNormalized(Data);
        var seconds = generatorService.GetCooldownSeconds(Data);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            CooldownText.Text = generatorService.GetGeneratorFormattedCooldownTime(Data);
        }
    }
}
