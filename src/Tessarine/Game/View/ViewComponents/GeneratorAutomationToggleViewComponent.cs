/*
 * Ties a toggle to the automation flag of the generator in Data. A change by the player runs the
 * command, and the user-changed signal leads back to Refresh, which sets the toggle from the
 * user's data. While the toggle is disabled, a press on it asks the tooltip manager to show the
 * level that unlocks the manager. Data and the injected services must be in place before Enable.
 */
using System.Globalization;
using Game.Commands;
using Game.Services.LocalizationService;
using Game.Services.ManagerService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Game.View.Tooltip;
using Game.View.ViewWidgets;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>The switch that automates a generator, locked until the player has its manager.</summary>
public sealed class GeneratorAutomationToggleViewComponent : ViewComponent<SharedGenerator>
{
    private const string UNLOCKS_IN_KEY = "UI/TEXT_UNLOCKS_IN";

    private IUserService userService = null!;
    private ILocalizationService localizationService = null!;
    private TooltipManager tooltipManager = null!;
    private ManagerService managerService = null!;
    private SetGeneratorAutomatedCommand setGeneratorAutomatedCommand = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;

    public required HToggle Toggle { get; init; }

    public void Inject(
        IUserService userService,
        ILocalizationService localizationService,
        TooltipManager tooltipManager,
        ManagerService managerService,
        SetGeneratorAutomatedCommand setGeneratorAutomatedCommand,
        OnUserChangedSignal onUserChangedSignal)
    {
        this.userService = userService;
        this.localizationService = localizationService;
        this.tooltipManager = tooltipManager;
        this.managerService = managerService;
        this.setGeneratorAutomatedCommand = setGeneratorAutomatedCommand;
        this.onUserChangedSignal = onUserChangedSignal;
    }

    public override void Enable()
    {
        Refresh(userService.User);
        Toggle.OnValueChanged += OnToggle;
        onUserChangedSignal.Event += Refresh;
    }

    public override void Disable()
    {
        Toggle.OnValueChanged -= OnToggle;
        onUserChangedSignal.Event -= Refresh;
    }

    /// <summary>
    /// The command gets only the generator, not the toggle's new value.
    /// </summary>
    public void OnToggle(bool isOn) => setGeneratorAutomatedCommand.Execute(Data);

    public void OnDisabledPressed()
    {
        // Both the manager and the text are needed; if either is missing, the press shows nothing.
        if (ManagerUtility.TryGetSharedManagerForGenerator(Data, out var manager)
            && localizationService.TryGetLocalization(UNLOCKS_IN_KEY, out var pattern))
        {
            // The text is already localized and filled in, so it skips the key lookup: a pattern
            // "Level {0}" and an unlock level of 12 give "Level 12".
            tooltipManager.ShowTooltipWithoutLocalization(
                string.Format(CultureInfo.InvariantCulture, pattern, managerService.GetManagerUnlockLevel(manager)));
        }
    }

    private void Refresh(User user)
    {
        Toggle.SetEnabled(ManagerUtility.CanGeneratorBeAutomated(Data.Id, user));
        // A silent set keeps a refresh from raising OnToggle, which would run the command again.
        Toggle.SetOnSilent(user.GetUserGenerator(Data.Id).IsAutomated);
    }
}
