/*
 * Shows in a check box whether the generator in Data is automated, and runs the automation command
 * when the box is changed.
 */
using Game.Commands;
using Game.Services.UserService;
using Halvix.Engine.UI;
using Tessarine.Models.Shared;

namespace Game.View.ViewComponents;

/// <summary>A development aid: a check box that automates a generator without its manager.</summary>
public sealed class GeneratorAutomationDebugViewComponent : ViewComponent<SharedGenerator>
{
    private IUserService userService = null!;
    private SetGeneratorAutomatedCommand setGeneratorAutomatedCommand = null!;

    public required Toggle Toggle { get; init; }

    public void Inject(IUserService userService, SetGeneratorAutomatedCommand setGeneratorAutomatedCommand)
    {
        this.userService = userService;
        this.setGeneratorAutomatedCommand = setGeneratorAutomatedCommand;
    }

    /// <summary>
    /// Set silently, so that showing the stored state does not count as a change by the player and
    /// run the command.
    /// </summary>
    public override void Enable() => Toggle.SetOnSilently(userService.User.GetUserGenerator(Data.Id).IsAutomated);

    public void SetAutomated(bool value) => setGeneratorAutomatedCommand.Execute(Data);
}
