/*
 * Supplies one document per balance, named by the currency's id. FirebaseUserLoader refuses a
 * record that lacks the soft, hard or XP currency, so a user's first save must hold all three,
 * even at an amount of 0.
 */
using Game.Services.AuthenticationService;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes a document for each balance.</summary>
public sealed class FirestoreCurrencyFirestoreDocumentHandler(IDocumentStore documents, IAuthenticationService authentication)
    : BaseFirestoreDocumentHandler(documents, authentication)
{
    public override string CollectionName => FirestoreLayout.CURRENCIES_COLLECTION_NAME;

    protected override IEnumerable<(string, OrderedDictionary<string, object>)> GetDocuments(User user)
    {
        foreach (var currency in user.Currencies)
        {
            yield return (currency.Id, new() { ["id"] = currency.Id, ["amount"] = currency.Amount });
        }
    }
}
