/*
 * Fills a generator's panel from the user's entry for it and from the formulas in
 * GeneratorUtility. Enable and both signals lead to SetStatus, which rewrites the whole panel, so
 * no part can lag behind another. The upgrade button only runs the command; the new numbers appear
 * when a signal comes back. Data must be set before Enable, which reads it at once.
 */
using Game.Commands;
using Game.Services.LocalizationService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>A generator's name, level, reward and upgrade price, and how far it is from its next reward step.</summary>
public sealed class GeneratorStatusViewComponent : ViewComponent<SharedGenerator>
{
    private const string LEVEL_KEY = "UI_TEXT_LEVEL";
    private const string TOP_STEP_KEY = "GENERATOR/TOP_BONUS";

    private IUserService userService = null!;
    private ILocalizationService localizationService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;
    private OnGeneratorStateChangedSignal onGeneratorStateChangedSignal = null!;
    private UpgradeGeneratorCommand upgradeGeneratorCommand = null!;

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    public required Label NextBonusMultiplierLevelText { get; init; }

    /// <summary>Introduces the level of the next reward step, and is hidden when there is none.</summary>
    public required SceneObject NextBonusCaption { get; init; }

    public required Label CurrentRewardText { get; init; }

    public required Label NextRewardText { get; init; }

    public required Label UpgradeAvailableCostText { get; init; }

    public required Label UpgradeUnavailableCostText { get; init; }

    public required Image LevelCurrentFillImage { get; init; }

    /// <summary>Shows the progress after one more upgrade.</summary>
    public required Image LevelNextFillImage { get; init; }

    public required SceneObject[] UpgradeAvailableObjects { get; init; }

    public required SceneObject[] UpgradeUnavailableObjects { get; init; }

    public void Inject(
        IUserService userService,
        ILocalizationService localizationService,
        OnUserChangedSignal onUserChangedSignal,
        OnGeneratorStateChangedSignal onGeneratorStateChangedSignal,
        UpgradeGeneratorCommand upgradeGeneratorCommand)
    {
        this.userService = userService;
        this.localizationService = localizationService;
        this.onUserChangedSignal = onUserChangedSignal;
        this.onGeneratorStateChangedSignal = onGeneratorStateChangedSignal;
        this.upgradeGeneratorCommand = upgradeGeneratorCommand;
    }

    public override void Enable()
    {
        onUserChangedSignal.Event += OnChanged;
        onGeneratorStateChangedSignal.Event += OnChanged;
        SetStatus();
    }

    public override void Disable()
    {
        onUserChangedSignal.Event -= OnChanged;
        onGeneratorStateChangedSignal.Event -= OnChanged;
    }

    public void OnUpgradeButtonPressed() => upgradeGeneratorCommand.Execute(Data);

    /// <summary>
    /// Being generic, one handler fits both signals although they carry different types; the value
    /// is ignored and SetStatus reads the user afresh.
    /// </summary>
    private void OnChanged<T>(T _) => SetStatus();

    private void SetStatus()
    {
        var user = userService.User;
        var entry = user.GetUserGenerator(Data.Id);
        NameText.Text = localizationService.GetLocalization($"FACTORIES/{Data.LocalizationKey}");
        LevelText.Text = DescribeLevel(entry.Level);
        CurrentRewardText.Text = DescribeReward(user, entry.Level);
        // The reward is worked out as if the generator were one level higher, to show what the
        // upgrade brings.
        NextRewardText.Text = DescribeReward(user, entry.Level + 1);
        // Both labels get the same price, because the available and the unavailable objects take
        // turns below and either may be the one on show.
        UpgradeAvailableCostText.Text = UpgradeUnavailableCostText.Text =
            FormatUtility.TruncateValue(GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(entry.Level, Data));
        ShowNextStep(entry);

        var canUpgrade = GeneratorUtility.CanUpgradeGenerator(user, Data);
        Array.ForEach(UpgradeAvailableObjects, shown => shown.SetActive(canUpgrade));
        Array.ForEach(UpgradeUnavailableObjects, shown => shown.SetActive(!canUpgrade));
    }

    /// <summary>
    /// Measures the level between the last reward step and the next. With steps at 10 and 25 and a
    /// level of 13, the current bar stands at 3/15, or 0.2, and the bar for one more upgrade at
    /// 4/15, about 0.27. At level 24 the second bar is full, as the next upgrade reaches the step.
    /// </summary>
    private void ShowNextStep(UserGenerator entry)
    {
        var last = GeneratorUtility.GetLastRewardMultiplierLevel(Data, entry);
        var next = GeneratorUtility.GetNextRewardMultiplierLevel(Data, entry);
        // A next level of 0 means that no step is left. The caption is then hidden, a fixed text
        // takes the place of the level, and both bars are full, so the subtraction below never
        // works with that 0.
        var isTop = next == 0;

        NextBonusCaption.SetActive(!isTop);
        NextBonusMultiplierLevelText.Text = isTop ? localizationService.GetLocalization(TOP_STEP_KEY) : DescribeLevel(next);
        // The cast to float keeps the fraction, which a division of whole numbers would drop.
        LevelCurrentFillImage.FillAmount = isTop ? 1 : (entry.Level - last) / (float)(next - last);
        LevelNextFillImage.FillAmount = isTop ? 1 : (entry.Level - last + 1) / (float)(next - last);
    }

    private string DescribeLevel(int level) => $"{localizationService.GetLocalization(LEVEL_KEY)} {level}";

    /// <summary>
    /// Takes the level as an argument so that the current and the next reward come from the same
    /// formula.
    /// </summary>
    private string DescribeReward(User user, int level) =>
        FormatUtility.TruncateValue(GeneratorUtility.GetGeneratorSoftCurrencyReward(user, level, Data));
}
