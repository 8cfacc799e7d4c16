/*
 * Fills in the start screen's footer once the player has signed in. Inject subscribes to the
 * signal, and the handler removes itself after its first run, so one injection leads to one
 * update.
 */
using Game.RoutedStates.States;
using Game.Services.AuthenticationService;
using Game.Services.LocalizationService;
using Game.Signals;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View;

/// <summary>The start screen, which shows the player's id and the version once the player is signed in.</summary>
public sealed class StartupView : BaseView
{
    private IAuthenticationService authenticationService = null!;
    private ILocalizationService localizationService = null!;
    private OnUserAuthenticatedSignal onUserAuthenticatedSignal = null!;

    public override Type StateType => typeof(LoadingState);

    public required Label PlayerIdText { get; init; }

    public void Inject(
        IAuthenticationService authenticationService,
        ILocalizationService localizationService,
        OnUserAuthenticatedSignal onUserAuthenticatedSignal)
    {
        this.authenticationService = authenticationService;
        this.localizationService = localizationService;
        this.onUserAuthenticatedSignal = onUserAuthenticatedSignal;
        // Subscribing here, not on enabling, also catches a sign-in that happens before the view
        // is shown.
        onUserAuthenticatedSignal.Event += OnUserAuthenticated;
    }

    private void OnUserAuthenticated()
    {
        // The id is read only now, because the signal marks the moment when the player is known.
        PlayerIdText.Text =
            localizationService.Format("UI/TEXT_START_FOOTER", authenticationService.GetUserId(), Application.Version);
        onUserAuthenticatedSignal.Event -= OnUserAuthenticated;
    }
}
