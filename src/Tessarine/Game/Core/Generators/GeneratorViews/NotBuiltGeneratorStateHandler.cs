/*
 * Fills the labels of an unbuilt generator's node on each opening, from the soft-currency part of
 * its build cost and from its unlock level.
 */
using System.Globalization;
using Game.Utility;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Shows what an empty lot takes: its price, or the level that unlocks it.</summary>
public class NotBuiltGeneratorStateHandler : BaseGeneratorStateHandler
{
    public Label? CostText { get; init; }

    public Label? LvlText { get; init; }

    public override void Open(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        base.Open(sharedGenerator, userGenerator);
        // Either label may be missing: a null label skips the whole assignment, so its text is not
        // worked out either.
        CostText?.Text = FormatUtility.TruncateValue(
            CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(sharedGenerator.BuildCost));
        LvlText?.Text = GeneratorUtility.GetGeneratorUnlockLevel(sharedGenerator).ToString(CultureInfo.InvariantCulture);
    }
}
