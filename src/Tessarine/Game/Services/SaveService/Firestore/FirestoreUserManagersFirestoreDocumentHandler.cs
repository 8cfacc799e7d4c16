/*
 * Supplies one document per manager the user has, named by the manager's id, and none when there
 * are no managers. The level is written each time, although FirebaseUserLoader also accepts a
 * document without one and reads it as 0.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes a document for each owned manager.</summary>
public sealed class FirestoreUserManagersFirestoreDocumentHandler(IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.USER_MANAGERS_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        foreach (var manager in user.UserManagers)
        {
            yield return (manager.SharedManagerId, new()
            {
                ["sharedManagerId"] = manager.SharedManagerId,
                ["level"] = manager.Level,
            });
        }
    }
}
