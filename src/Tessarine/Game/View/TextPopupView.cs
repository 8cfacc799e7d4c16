/*
 * Shows a given text with a single button. A press pops the state, waits for that to finish and
 * then runs the callback from the data.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View;

/// <summary>A popup with a ready-made text and one button, which closes it and then calls back.</summary>
public sealed class TextPopupView : BaseViewWithData<(string Text, Action Callback)>
{
    private PopStateCommand popStateCommand = null!;

    public override Type StateType => typeof(TextPopupState);

    public required Label Text { get; init; }

    public required Button Button { get; init; }

    public void Inject(PopStateCommand popStateCommand) => this.popStateCommand = popStateCommand;

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often the view is enabled.
        Button.Clicked -= OnButtonPressed;
        Button.Clicked += OnButtonPressed;
        Text.Text = Data.Text;
    }

    private void OnButtonPressed() => CloseAndCall(Data.Callback).Forget();

    private async Task CloseAndCall(Action callback)
    {
        // Waiting first lets the callback open another state without this pop closing it.
        await popStateCommand.Execute();
        callback();
    }
}
