using Game.Narrative;
using Game.Services.SharedService;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>The controls that a node shows in one state of its generator.</summary>
public abstract class BaseGeneratorStateHandler : Component
{
    private ISharedService sharedService = null!;

    protected Generator Generator => field ??= GetComponentInParent<Generator>()
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not on a generator's node.");

    /// <summary>Known from the first <see cref="Open"/> on.</summary>
    protected SharedGenerator SharedGenerator { get; private set; } = null!;

    /// <summary>Null until the first <see cref="Open"/>.</summary>
    protected UserGenerator? UserGenerator { get; private set; }

    protected SharedWorld World => sharedService.GetSharedWorld();

    protected ISharedService Design => sharedService;

    public void Inject(ISharedService sharedService) => this.sharedService = sharedService;

    /// <summary>Every node is made with the guide elements of the first two; this drops those that are another's.</summary>
    public virtual Task Initialize(SharedGenerator generator)
    {
        if (World.Generators is [var first, var second, ..])
        {
            foreach (var element in GetComponentsInChildren<NarrativeGuideElement>())
            {
                if ((generator != first && element.Id.Contains("FIRST", StringComparison.Ordinal))
                    || (generator != second && element.Id.Contains("SECOND", StringComparison.Ordinal)))
                {
                    element.Destroy();
                }
            }
        }

        return Task.CompletedTask;
    }

    public virtual void Open(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        SharedGenerator = sharedGenerator;
        UserGenerator = userGenerator;
        SceneObject.SetActive(true);
    }

    public virtual void Close() => SceneObject.SetActive(false);
}
