/*
 * Supplies one document per completed trigger, with the trigger as both the document's name and
 * its only field. FirebaseUserLoader reads the field and not the name, so the key "trigger" must
 * stay the same in both.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes a document for each completed trigger.</summary>
public sealed class FirestoreCompletedTriggersFirestoreDocumentHandler(
    IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.COMPLETED_TRIGGERS_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        foreach (var trigger in user.CompletedTriggers)
        {
            yield return (trigger, new() { ["trigger"] = trigger });
        }
    }
}
