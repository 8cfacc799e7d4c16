/*
 * Checks what the two save services write, when they write it and which records they refuse to
 * load. Tests of the remote service build a Run, which signs a player in, puts a store that can be
 * told to fail between the service and the backend, and lets the engine tick the service. A test
 * asks for a save, lets engine time pass, then compares the raw documents or the record loaded
 * back. Time has to be stepped because SaveUser only asks for a write, which a later tick, a loss
 * of focus or the end of the run carries out. The last test treats the local service the same way
 * without a Run.
 */
using System.Text.Json;
using Game.Services.AuthenticationService;
using Game.Services.SaveService;
using Tessarine.Backend;
using Tessarine.Driver;
using Tessarine.Models;

namespace Tessarine.Tests.Rules.Services;

public sealed class SaveServiceTests
{
    /// <summary>
    /// Month and day differ, so a swapped date format would show: this is stored as 03/04/2030,
    /// month first.
    /// </summary>
    private static readonly DateTime Noon = new(2030, 3, 4, 12, 5, 9, DateTimeKind.Utc);

    /// <summary>
    /// Makes ten documents: three currencies, two generators, one milestone, one manager, one
    /// phone, one trigger and a single document for both boosts. The currencies are out of id
    /// order, one amount is the largest long and one is negative. xUnit creates a new instance of
    /// the class for each test case, so tests may change this user freely.
    /// </summary>
    private readonly User user = new()
    {
        Currencies = [new() { Id = "soft", Amount = long.MaxValue }, new() { Id = "hard", Amount = -3 }, new() { Id = "xp", Amount = 12 }],
        UserGenerators =
        [
            new() { SharedGeneratorId = "g1", Level = 4, IsStarted = true, CooldownReset = Noon.AddSeconds(0.75) },
            new() { SharedGeneratorId = "g2", IsAutomated = true },
        ],
        UserMilestones = [new() { SharedTrack = 0, SharedIndex = 12, Progress = 7, Completed = true }],
        UserManagers = [new() { SharedManagerId = "m1", Level = 2 }],
        UserCompanyPhone = new() { MinigamesCompleted = [true, false], TimesCompleted = 3 },
        CompletedTriggers = ["Card#A/B"],
        TimedBoosts = { ["zeal"] = Noon, ["ad"] = Noon.AddDays(1) },
    };

    [Fact]
    public void A_record_is_written_in_the_agreed_layout_and_read_back_in_id_order()
    {
        using var run = new Run();
        Assert.Null(run.Load());
        run.SaveAndWait(user);

        // Collections follow the order of Run.Collections, and documents within one come back by
        // id, so hard precedes soft. Milestone index 12 becomes the id 012, padded to three
        // digits.
        Assert.Equal(
            [
                """currencies/hard {"id":"hard","amount":-3}""",
                """currencies/soft {"id":"soft","amount":9223372036854775807}""",
                """currencies/xp {"id":"xp","amount":12}""",
                """userGenerators/g1 {"sharedGeneratorId":"g1","level":4,"isStarted":true,"""
                    + "\"cooldownReset\":\"03/04/2030 12:05:09\",\"isAutomated\":false}",
                """userGenerators/g2 {"sharedGeneratorId":"g2","level":0,"isStarted":false,"""
                    + "\"cooldownReset\":\"01/01/0001 00:00:00\",\"isAutomated\":true}",
                """userMilestones/012 {"sharedIndex":12,"sharedTrack":0,"progress":7,"claimed":false,"completed":true}""",
                """completedTriggers/Card#A/B {"trigger":"Card#A/B"}""",
                """userCompanyPhone/userCompanyPhone {"minigamesCompleted":[true,false],"claimed":false,"timesCompleted":3}""",
                """userManagers/m1 {"sharedManagerId":"m1","level":2}""",
                """timedBoosts/boosts {"zeal":"03/04/2030 12:05:09","ad":"03/05/2030 12:05:09"}""",
            ],
            run.StoredDocuments());

        // Loading returns currencies in id order, so the expected user is sorted the same way
        // before the two are compared as JSON.
        Array.Sort(user.Currencies, (a, b) => string.CompareOrdinal(a.Id, b.Id));
        // The stored text has whole seconds, so the 0.75 seconds of the fixture do not survive the
        // round trip.
        user.UserGenerators[0].CooldownReset = Noon;
        // An unset reset time has no kind, while the loaded one is UTC. JSON writes a trailing Z
        // for UTC only, so the kinds must match for the texts to be equal.
        user.UserGenerators[1].CooldownReset = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        Assert.Equal(JsonSerializer.Serialize(user), JsonSerializer.Serialize(run.Load()));
    }

    [Fact]
    public void Requests_are_gathered_for_six_seconds_and_only_changed_documents_are_written()
    {
        using var run = new Run();
        // Lets the gathering time run out with nothing to save, so the first request goes out on
        // the very next step instead of waiting.
        run.Engine.Step(7);
        run.Saves.SaveUser(user);
        run.Engine.Step();
        Assert.Equal(10, run.Store.SetIds.Count);
        run.Store.SetIds.Clear();

        // The flag changes inside the existing array, so the service has to notice changed content
        // rather than a new reference.
        user.UserCompanyPhone.MinigamesCompleted[1] = true;
        // Six requests, one second apart, must not push a write out early. The soft amount ends at
        // 6, the value of the last request.
        for (var second = 1; second <= 6; second++)
        {
            user.Currencies[0].Amount = second;
            run.Saves.SaveUser(user);
            run.Engine.Step(1);
        }

        Assert.Empty(run.Store.SetIds);
        run.Engine.Step();
        run.SaveAndWait(user);
        // Soft was changed six times but is written once, and the eight unchanged documents are
        // not written again.
        Assert.Equal(["soft", "userCompanyPhone"], run.Store.SetIds);
        // Index 1 is soft, because the loaded currencies are ordered hard, soft, xp.
        Assert.Equal(6, run.Load()!.Currencies[1].Amount);
    }

    [Fact]
    public void A_failed_pass_is_logged_and_written_again_unasked()
    {
        using var run = new Run();
        run.Store.FailsWrites = true;
        run.SaveAndWait(user);
        // Assert.Single also demands that the eight seconds of SaveAndWait log one error and no
        // more.
        Assert.Contains("The disk is full.", Assert.Single(run.Engine.Errors));

        run.Store.FailsWrites = false;
        // No new SaveUser call is made here, so the ten documents can only come from the service's
        // own second attempt.
        run.Engine.Step(7);
        Assert.Equal(10, run.StoredDocuments().Count);
    }

    [Fact]
    public void Going_to_the_background_writes_what_is_unsaved()
    {
        using var run = new Run();
        run.Saves.SaveUser(user);
        // No step is run after the request, so losing focus has to start the write without waiting
        // for the gathering time.
        run.Engine.Runtime.SetFocus(false);
        Assert.Equal(10, run.StoredDocuments().Count);
    }

    /// <summary>
    /// With false, one second passes and the request is still being gathered when the run ends.
    /// With true, seven seconds pass, so a pass has begun on a failing store. Its changes must
    /// count as unsaved even though the service has not yet dealt with the failure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_writes_what_is_unsaved_even_before_a_failed_pass_is_heard_of(bool isPassFailing)
    {
        // The machine outlives the first run, so the second run signs in as the same player and
        // finds what the first left behind.
        using var machine = new TestMachine();
        using (var run = new Run(machine))
        {
            run.Saves.SaveUser(user);
            run.Store.FailsWrites = isPassFailing;
            run.Engine.Step(isPassFailing ? 7 : 1);
            // The store works again before the inner block ends, because disposing the run is the
            // quit that has to write the record.
            run.Store.FailsWrites = false;
        }

        using var next = new Run(machine);
        Assert.Equal(10, next.StoredDocuments().Count);
    }

    /// <summary>
    /// A successful deletion leaves 0 documents, whatever is saved afterwards. After a failed one
    /// saving resumes, and the added trigger Late makes 10 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 11)]
    public void Nothing_is_saved_once_a_deletion_has_begun_unless_it_fails(bool fails, int documentsLeft)
    {
        using var run = new Run();
        run.SaveAndWait(user);
        run.Store.FailsWrites = fails;
        var deletion = run.Saves.DeleteUser();
        user.CompletedTriggers = [.. user.CompletedTriggers, "Late"];
        // This save is asked for while the deletion may still be under way, so it must not write
        // documents that the deletion would miss.
        run.SaveAndWait(user);
        run.Engine.RunUntil(() => deletion.IsCompleted);
        Assert.Equal(fails, deletion.IsFaulted);

        run.Store.FailsWrites = false;
        run.SaveAndWait(user);
        run.Engine.Runtime.SetFocus(false);
        Assert.Equal(documentsLeft, run.StoredDocuments().Count);
    }

    [Fact]
    public void A_manager_saved_without_a_level_loads_at_level_0()
    {
        using var run = new Run();
        run.SaveAndWait(user);
        // Set replaces the whole document, so the level 2 saved before is gone and the loader has
        // to supply 0.
        run.Put("userManagers", "m1", new() { ["sharedManagerId"] = "m1" });

        Assert.Equal(0, Assert.Single(run.Load()!.UserManagers).Level);
    }

    [Theory]
    [InlineData("userCompanyPhone", "userCompanyPhone")]
    [InlineData("currencies", "soft")]
    public void A_record_that_lacks_a_document_every_record_has_is_refused(string collection, string id)
    {
        using var run = new Run();
        run.SaveAndWait(user);
        run.Engine.Await(run.Store.Delete(run.Root + collection, id));

        var refusal = Assert.Throws<IncompleteRecordException>(run.Load);
        // The collection is named without the user's root here, whereas
        // UnreadableDocumentException below carries the full path.
        Assert.Equal((collection, id), (refusal.Collection, refusal.Id));
    }

    /// <summary>
    /// In order: amount is missing, the trigger is a number, the date cannot be parsed, and 1L
    /// &lt;&lt; 40 is 1,099,511,627,776, beyond the 32-bit range. The milestone lacks its other
    /// fields too, yet sharedTrack must be the one reported.
    /// </summary>
    [Theory]
    [InlineData("currencies", "soft", "id", "soft", "amount")]
    [InlineData("completedTriggers", "t", "trigger", 5, "trigger")]
    [InlineData("timedBoosts", "boosts", "ad", "yesterday", "ad")]
    [InlineData("userMilestones", "012", "sharedTrack", 1L << 40, "sharedTrack")]
    public void A_malformed_document_fails_the_load_naming_its_field(
        string collection, string id, string field, object value, string culprit)
    {
        using var run = new Run();
        run.SaveAndWait(user);
        run.Put(collection, id, new() { [field] = value });

        // Assert.Throws accepts only this exact type, so the exception has to come through the
        // await without a wrapper.
        var refusal = Assert.Throws<UnreadableDocumentException>(run.Load);
        Assert.Equal((run.Root + collection, id, culprit), (refusal.Collection, refusal.Id, refusal.Field));
    }

    [Fact]
    public void The_local_service_keeps_the_record_in_the_settings_until_it_is_deleted()
    {
        using var engine = new BackendEngine();
        var saves = new LocalSaveLoadService();
        engine.Tickables.Add(saves);
        saves.SaveUser(user);
        engine.Step(5);
        // After five seconds the request is still waiting, and the next step writes it.
        Assert.Null(engine.Await(saves.LoadUser()));

        engine.Step();
        // A new service instance does the loading, so the record must come from the settings and
        // not from the memory of the instance that saved it.
        Assert.Equivalent(user, engine.Await(new LocalSaveLoadService().LoadUser()), strict: true);

        saves.SaveUser(user);
        // The deletion follows a request that is still waiting, so it must also cancel that
        // request, or the six seconds would bring the record back.
        saves.DeleteUser();
        engine.Step(6);
        Assert.Null(engine.Await(saves.LoadUser()));
    }

    /// <summary>One run of the game with a signed-in player.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// StoredDocuments lists collections in this order, so expected lists must follow it.
        /// </summary>
        private static readonly string[] Collections =
        [
            "currencies", "userGenerators", "userMilestones", "completedTriggers", "userCompanyPhone", "userManagers",
            "timedBoosts",
        ];


        /// <summary>
        /// Signing in comes first, because the user id it yields is the root of the player's
        /// document paths.
        /// </summary>
        public Run(TestMachine? machine = null)
        {
            Engine = new BackendEngine(machine);
            var authentication = new TokenAuthenticationService(Engine.Backend.Accounts, Engine.Machine.ProtectedStorage);
            Engine.Await(authentication.Authenticate());
            Root = $"users/{authentication.GetUserId()}/";
            // The service and the test helpers share this wrapper, so FailsWrites affects both and
            // must be off before Put is used.
            Store = new FaultyDocumentStore(Engine.Backend.Documents);
            Saves = new FirebaseSaveLoadService(Store, authentication);
            Engine.Tickables.Add(Saves);
        }

        public BackendEngine Engine { get; }

        public string Root { get; }

        public FaultyDocumentStore Store { get; }

        public FirebaseSaveLoadService Saves { get; }

        public User? Load() => Engine.Await(Saves.LoadUser());

        /// <summary>
        /// Eight one-second steps outlast the six-second gathering time and leave steps over for
        /// the pass to finish.
        /// </summary>
        public void SaveAndWait(User user)
        {
            Saves.SaveUser(user);
            Engine.Run(8, step: 1);
        }

        public void Put(string collection, string id, Dictionary<string, object> fields) =>
            Engine.Await(Store.Set(Root + collection, id, fields));

        /// <summary>
        /// Reads the store directly rather than through LoadUser, so a fault in writing cannot be
        /// hidden by a matching fault in reading.
        /// </summary>
        public List<string> StoredDocuments() =>
        [
            .. from collection in Collections
               from document in Engine.Await(Store.GetAll(Root + collection))
               select $"{collection}/{document.Id} {JsonSerializer.Serialize(document.Fields)}",
        ];

        public void Dispose() => Engine.Dispose();
    }
}
