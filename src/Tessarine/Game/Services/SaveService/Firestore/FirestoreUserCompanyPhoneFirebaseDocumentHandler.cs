/*
 * Supplies the company phone's state as one document under a fixed id, whatever the player has
 * done, since FirebaseUserLoader requires it in every record.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes the company phone's one document.</summary>
public sealed class FirestoreUserCompanyPhoneFirebaseDocumentHandler(
    IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.USER_COMPANY_PHONE_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        // The array is cloned so that a minigame completed later does not alter a document that
        // has already been built.
        yield return (FirestoreLayout.USER_COMPANY_PHONE_DOCUMENT_ID, new()
        {
            ["minigamesCompleted"] = user.UserCompanyPhone.MinigamesCompleted.Clone(),
            ["claimed"] = user.UserCompanyPhone.Claimed,
            ["timesCompleted"] = user.UserCompanyPhone.TimesCompleted,
        });
    }
}
