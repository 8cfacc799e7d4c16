using Game.Composition;
using Game.Services.AuthenticationService;
using Game.Services.SaveService.Firestore;
using Halvix.Engine;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService;

/// <summary>
/// Keeps the player's record as backend documents. Requests are gathered into one pass every few seconds, and into a last
/// one when the game goes to the background, reloads or quits. A pass writes what changed, and takes effect whole or not at all.
/// </summary>
public sealed class FirebaseSaveLoadService : ISaveLoadService, ITickable, IDisposable
{
    private const double SAVE_INTERVAL = 6;

    private readonly IDocumentStore documents;
    private readonly IAuthenticationService authenticationService;
    private readonly BaseFirestoreDocumentHandler[] documentHandlers;
    private User? user;
    private bool isDirty;
    private bool isDeleting;
    private int unconfirmedPasses;
    private TimeSpan lastTickTime = Time.RealTime;
    private TimeSpan timeSinceLastSave;

    public FirebaseSaveLoadService(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        this.documents = documents;
        this.authenticationService = authenticationService;
        documentHandlers =
        [
            new FirestoreCurrencyFirestoreDocumentHandler(documents, authenticationService),
            new FirestoreUserGeneratorFirebaseDocumentHandler(documents, authenticationService),
            new FirestoreMilestoneFirestoreDocumentHandler(documents, authenticationService),
            new FirestoreCompletedTriggersFirestoreDocumentHandler(documents, authenticationService),
            new FirestoreUserCompanyPhoneFirebaseDocumentHandler(documents, authenticationService),
            new FirestoreUserManagersFirestoreDocumentHandler(documents, authenticationService),
            new FirestoreTimedBoostsFirestoreDocumentHandler(documents, authenticationService),
        ];
        Application.FocusChanged += OnFocusChanged;
        Application.Quitting += WriteUnsaved;
    }

    /// <summary>How many passes have failed since the last one that took effect.</summary>
    public int FailuresInARow { get; private set; }

    public Exception? LastFailure { get; private set; }

    public Task<bool> SaveUser(User user)
    {
        this.user = user;
        isDirty = true;
        return Task.FromResult(true);
    }

    public Task<User?> LoadUser() => FirebaseUserLoader.LoadUser(documents, authenticationService);

    public async Task DeleteUser()
    {
        isDeleting = true;
        try
        {
            await FirebaseUserLoader.DeleteUser(documents, authenticationService);
        }
        catch
        {
            isDeleting = false;
            throw;
        }
    }

    public void Tick()
    {
        var now = Time.RealTime;
        timeSinceLastSave += (now - lastTickTime).Duration();
        lastTickTime = now;
        if (isDirty && timeSinceLastSave.TotalSeconds > SAVE_INTERVAL)
        {
            WriteUnsaved();
        }
    }

    public void Dispose()
    {
        Application.FocusChanged -= OnFocusChanged;
        Application.Quitting -= WriteUnsaved;

        // Unloading the scenes can still change the record: a minigame that was won starts its generator as it goes.
        WriteUnsaved();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            WriteUnsaved();
        }
    }

    private void WriteUnsaved()
    {
        if (user is not null && !isDeleting && (isDirty || unconfirmedPasses > 0))
        {
            WritePass(user).Forget();
        }
    }

    private async Task WritePass(User record)
    {
        // An earlier pass may yet turn out to have failed, and the changes since it would not make a whole record.
        if (unconfirmedPasses > 0)
        {
            ClearCaches();
        }

        timeSinceLastSave = TimeSpan.Zero;
        isDirty = false;
        unconfirmedPasses++;
        try
        {
            await Task.WhenAll(documentHandlers.Select(handler => handler.SetValues(record)));
            FailuresInARow = 0;
        }
        catch (Exception failure)
        {
            Log.Error($"The progress could not be saved and will be written again: {failure.Message}", failure);
            (FailuresInARow, LastFailure) = (FailuresInARow + 1, failure);
            ClearCaches();
            isDirty = true;
        }
        finally
        {
            unconfirmedPasses--;
        }
    }

    private void ClearCaches() => Array.ForEach(documentHandlers, handler => handler.ClearCache());
}
