/*
 * Supplies one document per task, holding its place and its progress. FirebaseUserLoader takes the
 * track and index from the fields and does not take the name apart.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes a document for each task, named by its one-digit track and its index.</summary>
public sealed class FirestoreMilestoneFirestoreDocumentHandler(IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.USER_MILESTONES_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        foreach (var milestone in user.UserMilestones)
        {
            // Track 1 with index 12 gives "112". Nothing separates the two numbers, so names stay
            // distinct only while the track has one digit: track 11 with index 2 would give "112"
            // as well.
            yield return ($"{milestone.SharedTrack}{milestone.SharedIndex}", new()
            {
                ["sharedIndex"] = milestone.SharedIndex,
                ["sharedTrack"] = milestone.SharedTrack,
                ["progress"] = milestone.Progress,
                ["claimed"] = milestone.Claimed,
                ["completed"] = milestone.Completed,
            });
        }
    }
}
