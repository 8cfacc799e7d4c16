using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>An app on the phone's home screen: done, or open and badged when the player can pay for it.</summary>
public sealed class CompanyPhoneMinigameButtonViewComponent : CompanyPhoneViewComponent
{
    public required SceneObject CompletedContainer { get; init; }

    public required SceneObject NotCompletedContainer { get; init; }

    public required SceneObject Badge { get; init; }

    public required int Index { get; init; }

    protected override void Refresh()
    {
        var isCompleted = CompanyPhoneService.IsMinigameCompleted(Index);
        CompletedContainer.SetActive(isCompleted);
        NotCompletedContainer.SetActive(!isCompleted);
        Badge.SetActive(NotCompletedContainer.IsActiveInHierarchy && CompanyPhoneService.CanAffordMinigame(Index));
    }
}
