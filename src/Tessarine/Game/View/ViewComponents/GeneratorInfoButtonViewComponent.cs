/*
 * Opens a one-line narrative told by the manager of the generator in Data, under that manager's
 * name and sprite.
 */
using Game.Commands;
using Game.Utility;
using Tessarine.Models.Narrative;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>Has the generator's manager explain the scam.</summary>
public sealed class GeneratorInfoButtonViewComponent : ViewComponent<SharedGenerator>
{
    private OpenNarrativeCommand openNarrativeCommand = null!;

    public void Inject(OpenNarrativeCommand openNarrativeCommand) => this.openNarrativeCommand = openNarrativeCommand;

    public void OnButtonPress()
    {
        // A generator without a manager has no narrator, so the press does nothing. The line's key
        // ends in the manager's id in invariant upper case, whatever the device's culture: an id
        // "bob" gives NARRATIVE/NARRATIVE_INTRODUCE3_BOB.
        if (ManagerUtility.TryGetSharedManagerForGenerator(Data, out var manager))
        {
            openNarrativeCommand.Execute(new NarrativeSequence
            {
                NarratorLocalizationKey = manager.NameLocalization,
                NarratorSprite = manager.Sprite,
                NarrativeLocalizationKeys = [$"NARRATIVE/NARRATIVE_INTRODUCE3_{manager.Id.ToUpperInvariant()}"],
            });
        }
    }
}
