using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.CompanyPhoneService;
using Halvix.Engine;

namespace Game.View;

/// <summary>Shows the one app of the company phone that was asked for.</summary>
public sealed class CompanyPhoneMinigameView : BaseView
{
    public override Type StateType => typeof(CompanyPhoneMinigameState);

    public required IReadOnlyList<MinigameReference> MinigameReferences { get; init; }

    protected override void OnViewEnabled()
    {
        var id = DataHandler<CompanyPhoneMinigameData>.GetData().Id;
        foreach (var reference in MinigameReferences)
        {
            reference.MinigameContainer.SetActive(reference.MinigameId == id);
        }
    }

    /// <summary>The content of one app, and the id that opens it.</summary>
    public sealed record MinigameReference(SceneObject MinigameContainer, string MinigameId);
}
