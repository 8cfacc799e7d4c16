/*
 * Supplies one document per generator, named by the generator's id, so two entries with the same
 * id would share a name. The fields mirror those in FirebaseUserLoader.ReadGenerator. The cooldown
 * is kept as text in whole seconds, so a fraction of a second is lost between saving and loading.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes a document for each generator.</summary>
public sealed class FirestoreUserGeneratorFirebaseDocumentHandler(IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.USER_GENERATORS_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        foreach (var generator in user.UserGenerators)
        {
            yield return (generator.SharedGeneratorId, new()
            {
                ["sharedGeneratorId"] = generator.SharedGeneratorId,
                ["level"] = generator.Level,
                ["isStarted"] = generator.IsStarted,
                ["cooldownReset"] = FirestoreLayout.FormatTime(generator.CooldownReset),
                ["isAutomated"] = generator.IsAutomated,
            });
        }
    }
}
