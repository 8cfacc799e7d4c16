/*
 * Builds the sentence that describes a design task. The task's id selects a translation key and
 * the arguments for it: goals as numbers, and names looked up in the shared data and then
 * translated. The ids are the same as in the table of BaseMilestoneTracker, and an id without a
 * case here throws.
 */
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Utility;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Puts a task into one sentence in the player's language.</summary>
public sealed class MilestoneLocalizationUtility(ILocalizationService localizationService, ISharedService sharedService)
{
    /// <summary>
    /// Shown when the design names a generator or manager that the shared data does not have.
    /// </summary>
    private const string UNKNOWN_NAME = "???";

    /// <summary>
    /// The order of the arguments decides what {0} and {1} mean in the translations.
    /// CollectTimesFromGenerator passes the goal first, UpgradeGeneratorTimes the name, so swapping
    /// them here would garble each language's text.
    /// </summary>
    public string GetLocalizedMilestoneDescText(SharedMilestone task) => task.Id switch
    {
        "BuildGenerator" => Format("MILESTONES/TASK_BUILD_GENERATOR", GeneratorName(task)),
        "AutomateGenerator" => Format("MILESTONES/TASK_AUTOMATE_GENERATOR", GeneratorName(task)),
        "CollectCurrency" => Format("MILESTONES/TASK_COLLECT_CURRENCY", Short(task.Goal1), CurrencyName(task)),
        "SpendCurrency" => Format("MILESTONES/TASK_SPEND_CURRENCY", Short(task.Goal1), CurrencyName(task)),
        "CollectTimes" => Format("MILESTONES/TASK_COLLECT_TIMES", Short(task.Goal1)),
        "CollectTimesFromGenerator" =>
            Format("MILESTONES/TASK_COLLECT_TIMES_FROM_GENERATOR", Short(task.Goal1), GeneratorName(task)),
        "CollectFromGenerator" => Format("MILESTONES/TASK_COLLECT_FROM_GENERATOR", GeneratorName(task)),
        "ScamTimes" => Format("MILESTONES/TASK_SCAM_TIMES", Short(task.Goal1)),
        "ScamAtGenerator" => Format("MILESTONES/TASK_SCAM_AT_GENERATOR", GeneratorName(task)),
        "ScamTimesAtGenerator" => Format("MILESTONES/TASK_SCAM_TIMES_AT_GENERATOR", Short(task.Goal1), GeneratorName(task)),
        "UpgradeGenerator" => Format("MILESTONES/TASK_UPGRADE_GENERATOR", GeneratorName(task)),
        "UpgradeGeneratorTimes" => Format("MILESTONES/TASK_UPGRADE_GENERATOR_TIMES", GeneratorName(task), Short(task.Goal1)),
        "UpgradeGenerators" => Format("MILESTONES/TASK_UPGRADE_GENERATORS", task.Goal1),
        "UpgradeGeneratorToLevel" => Format("MILESTONES/TASK_UPGRADE_GENERATOR_TO_LEVEL", GeneratorName(task), Short(task.Goal1)),
        "UpgradeGeneratorsToLevel" => Format("MILESTONES/TASK_UPGRADE_GENERATORS_TO_LEVEL", Short(task.Goal1), task.Goal2),
        "UpgradeManager" => Format("MILESTONES/TASK_UPGRADE_MANAGER", ManagerName(task)),
        "UpgradeManagerTimes" => Format("MILESTONES/TASK_UPGRADE_MANAGER_TIMES", ManagerName(task), task.Goal1),
        "UpgradeManagerToLevel" => Format("MILESTONES/TASK_UPGRADE_MANAGER_TO_LEVEL", ManagerName(task), task.Goal1),
        "UpgradeManagersToLevel" => Format("MILESTONES/TASK_UPGRADE_MANAGERS_TO_LEVEL", task.Goal1, task.Goal2),
        _ => throw new ArgumentOutOfRangeException(nameof(task), task.Id, "Unknown kind of task."),
    };

    /// <summary>
    /// Takes the language's culture, so a shortened number follows the same number format as those
    /// that string.Format writes.
    /// </summary>
    private string Short(long goal) => FormatUtility.TruncateValueInSentence(goal, localizationService.Culture);

    private string Format(string key, params ReadOnlySpan<object?> arguments) => localizationService.Format(key, arguments);

    /// <summary>
    /// An unknown generator gives the placeholder name, but a known one whose key has no
    /// translation gives empty text.
    /// </summary>
    private string GeneratorName(SharedMilestone task) =>
        sharedService.GetSharedWorld().FindGenerator(task.Generator) is { } generator
            ? Translate($"FACTORIES/{generator.LocalizationKey}")
            : UNKNOWN_NAME;

    private string ManagerName(SharedMilestone task) =>
        sharedService.GetSharedManagers().FindManager(task.Manager) is { } manager
            ? Translate(manager.NameLocalization)
            : UNKNOWN_NAME;

    /// <summary>
    /// An id of "gold" looks up CURRENCIES/GOLD. The invariant upper case keeps the key the same on
    /// a device set to Turkish, where "i" would otherwise become a dotted capital.
    /// </summary>
    private string CurrencyName(SharedMilestone task) => Translate($"CURRENCIES/{task.Currency?.ToUpperInvariant()}");

    /// <summary>
    /// Used for names, which go into a sentence as arguments; they are not formatted themselves, so
    /// braces in a name do no harm.
    /// </summary>
    private string Translate(string key) => localizationService.GetLocalization(key) ?? "";
}
