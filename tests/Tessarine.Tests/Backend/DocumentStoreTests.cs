/*
 * Pins down how documents are stored, ordered, grouped into frames and fenced off by user. The
 * constructor creates a user, which also signs them in, and builds a collection path that starts
 * with their id. Many writes are started without being awaited: the tests then rely on later reads
 * to see them, on Pump to end a frame, or on closing to commit them.
 */
using Tessarine.Backend;
using Fields = System.Collections.Generic.Dictionary<string, object>;

namespace Tessarine.Tests.Backend;

public sealed class DocumentStoreTests : IDisposable
{
    private readonly TestBackend backend = new();
    private readonly string userId;
    private readonly string things;

    public DocumentStoreTests()
    {
        userId = backend.Await(backend.Current.Accounts.CreateWithEmailAndPassword("ada@mail.example", "secret"));
        things = $"users/{userId}/things";
    }

    private IDocumentStore Documents => backend.Current.Documents;

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Closing_commits_a_document_as_it_was_when_set_with_its_types_and_field_order()
    {
        bool[] flags = [true, false];
        Documents.Set(things, "a/'b'", new Fields { ["old"] = 1 });
        // Replaces the whole document, so "old" must be gone at the end. The slash and quotes in
        // the id must survive, as must long.MaxValue, which a double cannot hold exactly.
        Documents.Set(things, "a/'b'", new Fields { ["z"] = "ñ\"", ["big"] = long.MaxValue, ["on"] = true, ["flags"] = flags });
        // The array changes after Set has returned, yet the stored value must stay { true, false
        // }.
        flags[1] = true;
        Restart();

        var document = backend.Await(Documents.Get(things, "a/'b'"))!;
        Assert.Equal(["z", "big", "on", "flags"], document.Fields.Keys);
        Assert.Equal(["ñ\"", long.MaxValue, true, new[] { true, false }], document.Fields.Values);
        // A number too large for an int, a boolean read as text and a missing field must all throw
        // instead of giving a default.
        Assert.Throws<UnreadableDocumentException>(() => document.GetInt32("big"));
        Assert.Throws<UnreadableDocumentException>(() => document.GetText("on"));
        Assert.Throws<UnreadableDocumentException>(() => document.GetInt64("old"));
    }

    [Fact]
    public void A_collection_comes_back_by_ascending_id_and_shows_the_writes_started_before()
    {
        foreach (var id in new[] { "xp", "25", "gone", "Zed", "012", "hard" })
        {
            Documents.Set(things, id, new Fields());
        }

        // A neighbouring collection of the same user, which must not show up in the list below.
        Documents.Set($"users/{userId}/others", "other", new Fields());
        Documents.Delete(things, "gone");

        // Ids sort as ordinal text: digits, then capitals, then small letters, so "012" precedes
        // "25" and "Zed" precedes "hard".
        Assert.Equal(["012", "25", "Zed", "hard", "xp"], backend.Await(Documents.GetAll(things)).Select(document => document.Id));
        Assert.Null(backend.Await(Documents.Get(things, "gone")));
    }

    [Fact]
    public void The_writes_of_a_frame_fail_together_and_leave_other_frames_alone()
    {
        // RAISE(FAIL) stops the insert but does not undo earlier statements in the transaction, so
        // the backend has to roll back the rest of the frame itself.
        backend.Sql("CREATE TRIGGER fault BEFORE INSERT ON documents WHEN new.id = 'bad' BEGIN SELECT RAISE(FAIL, 'no'); END");
        Restart();

        Documents.Set(things, "before", new Fields());
        backend.Current.Pump();
        // This frame holds the deletion, "beside" and "bad". As "bad" fails, "before" must still
        // exist and "beside" must not.
        var deletion = Documents.Delete(things, "before");
        Documents.Set(things, "beside", new Fields());
        Documents.Set(things, "bad", new Fields());
        backend.Current.Pump();
        Documents.Set(things, "later", new Fields());

        Assert.Throws<DatabaseException>(() => backend.Await(deletion));
        Assert.Equal(["before", "later"], backend.Await(Documents.GetAll(things)).Select(document => document.Id));
    }

    [Fact]
    public void A_task_completes_only_inside_a_pump()
    {
        var write = Documents.Set(things, "a", new Fields());
        backend.Current.Pump();
        backend.Current.WaitUntilIdle();
        // The work is finished by now, but the task stays open until the next Pump, so callers see
        // results at a known point of the frame.
        Assert.False(write.IsCompleted);

        backend.Current.Pump();
        Assert.True(write.IsCompletedSuccessfully);
    }

    [Fact]
    public void Nobody_reaches_outside_their_own_id()
    {
        backend.Await(Documents.Set(things, "a", new Fields()));
        // Creating an account also signs it in, so the first user's path is now somebody else's.
        // The last path below starts with the new user's own id and climbs out of it with "..".
        var otherId = backend.Await(backend.Current.Accounts.CreateWithEmailAndPassword("eve@mail.example", "secret"));
        foreach (var collection in new[] { things, "users", "things", $"users/{otherId}/../{userId}/things" })
        {
            AssertOutOfReach(collection);
        }

        // The new backend has nobody signed in, so these paths must be refused for that reason
        // too.
        backend.Close();
        AssertOutOfReach(things);
        AssertOutOfReach("things");
        // One row "a" shows that no refused Set added "b" and no refused Delete took "a" away.
        Assert.Equal(["a"], backend.Sql("SELECT id FROM documents"));
    }

    private void AssertOutOfReach(string collection)
    {
        Assert.Throws<BackendException>(() => backend.Await(Documents.GetAll(collection)));
        Assert.Throws<BackendException>(() => backend.Await(Documents.Get(collection, "a")));
        Assert.Throws<BackendException>(() => backend.Await(Documents.Set(collection, "b", new Fields())));
        Assert.Throws<BackendException>(() => backend.Await(Documents.Delete(collection, "a")));
    }

    private void Restart()
    {
        backend.Close();
        // A new backend starts signed out, and documents are out of reach until the user signs in
        // again.
        backend.Await(backend.Current.Accounts.SignInWithEmailAndPassword("ada@mail.example", "secret"));
    }
}
