/*
 * Gathers the boosts' activation times into a single document, with each boost's id as a field
 * name and its time as text.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes the one document that holds each boost's last activation.</summary>
public sealed class FirestoreTimedBoostsFirestoreDocumentHandler(IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.TIMED_BOOSTS_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        OrderedDictionary<string, object> activations = [];
        foreach (var (boostId, time) in user.TimedBoosts)
        {
            activations[boostId] = FirestoreLayout.FormatTime(time);
        }

        // Yielded even when there are no boosts, because FirebaseUserLoader takes a record without
        // this document for a damaged one.
        yield return (FirestoreLayout.TIMED_BOOSTS_DOCUMENT_ID, activations);
    }
}
