/*
 * Holds the fixed trigger ids and builds those that depend on a generator. The unlock id comes
 * from the generator's position, so index 0 gives Generator1Unlock, while the other builders use
 * the generator's own id. The automation tutorial id can also be turned back into a generator id.
 */
using Tessarine.Models.Shared;

namespace Game.Utility;

/// <summary>The ids of the progress triggers that the code knows. The design data adds its own.</summary>
public static class TriggerUtility
{
    public const string FIRST_START_TRIGGER = "FirstStart";
    public const string FIRST_GENERATOR_MODAL_OPENED_TRIGGER = "FirstGeneratorModalOpened";
    public const string GENERATOR_BUILT_TRIGGER = "GeneratorBuilt";
    public const string GENERATOR_STARTED_TRIGGER = "GeneratorStarted";
    public const string GENERATOR_STARTED_SECOND_TIME_TRIGGER = "GeneratorStartedSecondTime";
    public const string GENERATOR_STARTED_THIRD_TIME_TRIGGER = "GeneratorStartedThirdTime";
    public const string GENERATOR2_READY_TO_BUILD = "Generator2ReadyToBuild";
    public const string COMPANY_PHONE_UNLOCK = "UnlockCompanyPhone";
    public const string GENERATOR_BOOST_UNLOCK = "UnlockGeneratorBoost";
    public const string MANAGER_COLLECTION_UNLOCK = "ManagerCollectionUnlock";
    public const string TASK_LANE_2_UNLOCK = "TaskLane2Unlock";
    public const string TASK_LANE_3_UNLOCK = "TaskLane3Unlock";
    /// <summary>
    /// A single fixed id, distinct from the per-generator ids built with the private prefix below.
    /// </summary>
    public const string AUTOMATION_TUTORIAL = "AutomationTutorial";
    public const string LAST_GENERATOR_STARTED_TRIGGER = "LastGeneratorStarted";
    public const string LAST_GENERATOR_STARTED_SECOND_TIME_TRIGGER = "LastGeneratorStartedSecondTime";
    public const string LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER = "LastGeneratorStartedThirdTime";

    /// <summary>
    /// Shared by the method that builds the id and the one that takes it apart, so the two stay in
    /// step.
    /// </summary>
    private const string AUTOMATION_TUTORIAL_PREFIX = "GeneratorAutomationTutorial";

    /// <summary>The trigger that unlocks the generator at this position in the world, counted from 0.</summary>
    public static string GetGeneratorUnlockTrigger(int index) => $"Generator{index + 1}Unlock";

    /// <summary>
    /// The id is inserted as it is: an id of g3 gives Generatorg3ModelOpened.
    /// </summary>
    public static string GetGeneratorModelOpenedTrigger(SharedGenerator sharedGenerator) =>
        $"Generator{sharedGenerator.Id}ModelOpened";

    public static string GetGeneratorAutomationTutorialTrigger(SharedGenerator sharedGenerator) =>
        AUTOMATION_TUTORIAL_PREFIX + sharedGenerator.Id;

    /// <summary>
    /// GeneratorAutomationTutorial7 gives 7. A trigger without the prefix comes back unchanged
    /// rather than as an error, so the caller has to know which kind it holds.
    /// </summary>
    public static string GetGeneratorIdFromAutomationTutorialTrigger(string trigger) =>
        trigger.Replace(AUTOMATION_TUTORIAL_PREFIX, "", StringComparison.Ordinal);

    public static string GetGeneratorBuiltTrigger(SharedGenerator sharedGenerator) => $"Generator{sharedGenerator.Id}Built";
}
