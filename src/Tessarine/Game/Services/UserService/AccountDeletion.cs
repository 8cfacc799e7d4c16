using Game.Commands;
using Game.Services.AuthenticationService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Services.UserService;

/// <summary>
/// Deletes the player: their record, then their account, then everything this device keeps about them. A failure is told,
/// and trying again goes on from the step that failed.
/// </summary>
public sealed class AccountDeletion(
    IUserService userService, IAuthenticationService authenticationService, PushPopupStateCommand pushPopupStateCommand)
{
    private bool isDeleting;
    private bool isRecordDeleted;

    /// <param name="signsInFirst">Whether to sign in again just before the account is deleted, as the settings screen does.</param>
    public async Task Run(bool signsInFirst)
    {
        if (isDeleting)
        {
            return;
        }

        isDeleting = true;
        try
        {
            if (!isRecordDeleted)
            {
                await userService.ResetUser();
                isRecordDeleted = true;
            }

            if (signsInFirst)
            {
                await authenticationService.Authenticate();
            }

            await authenticationService.DeleteUser();
            FreshStart.Begin();
        }
        catch (Exception exception)
        {
            isDeleting = false;
            Log.Error("The account could not be deleted.", exception);
            pushPopupStateCommand.Execute(CreateFailurePopup(signsInFirst));
        }
    }

    // Once the record is gone nothing more is saved, so there is no game to go back to.
    private PopupData CreateFailurePopup(bool signsInFirst)
    {
        var popup = PopupData.GetErrorPopupDataWithCustomMessage(
            isRecordDeleted ? "UI/CONTENT_DELETE_UNFINISHED" : "UI/CONTENT_DELETE_FAILED",
            () => Run(signsInFirst).Forget());
        popup.ShowCloseButton = !isRecordDeleted;
        return popup;
    }
}
