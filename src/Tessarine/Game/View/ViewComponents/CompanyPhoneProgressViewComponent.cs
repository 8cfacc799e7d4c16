using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Shows one marker for each completed app, whichever apps those are.</summary>
public sealed class CompanyPhoneProgressViewComponent : CompanyPhoneViewComponent
{
    public required IReadOnlyList<SceneObject> CompleteObjects { get; init; }

    protected override void Refresh()
    {
        var count = CompanyPhoneService.GetCompletedMinigameCount();
        for (var i = 0; i < CompleteObjects.Count; i++)
        {
            CompleteObjects[i].SetActive(i < count);
        }
    }
}
