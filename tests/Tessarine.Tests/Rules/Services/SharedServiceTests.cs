using System.Text.Json;
using Game.Services.SharedService;
using Tessarine.Driver;
using Tessarine.Tests.Backend;

namespace Tessarine.Tests.Rules.Services;

public sealed class SharedServiceTests : IDisposable
{
    private readonly TestBackend backend = new();
    private readonly FirebaseSharedService service;

    public SharedServiceTests()
    {
        service = new FirebaseSharedService(backend.Current.RemoteConfig);
        foreach (var key in new[]
        {
            "generators", "shared_milestones", "shared_levels", "shared_generator_level_triggers", "shared_managers",
            "shared_company_phone", "teaching_cards", "shared_timed_boosts",
        })
        {
            backend.Publish($"{key}.json", "{}");
        }
    }

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Each_load_sees_the_values_as_they_are_now()
    {
        backend.Publish("is_client_maintenance.txt", "true");
        Load();
        Assert.Equal(("", true), (service.GetClientVersion(), service.GetIsMaintenance()));

        backend.Publish("is_client_maintenance.txt", "false");
        backend.Publish("client_version.txt", "1.5.0\n");
        backend.Publish("generators.json", """{ "Generators": [{ "Id": "g1" }] }""");
        Load();
        Assert.Equal(("1.5.0", false), (service.GetClientVersion(), service.GetIsMaintenance()));
        Assert.Equal("g1", Assert.Single(service.GetSharedWorld().Generators).Id);
    }

    [Theory]
    [InlineData("shared_levels", null)]
    [InlineData("teaching_cards", " \n")]
    [InlineData("shared_managers", "null")]
    [InlineData("generators", "{ \"Generators\": [")]
    [InlineData("shared_timed_boosts", """{ "TimedBoosts": [{ "$type": "System.IO.FileInfo, System.Runtime" }] }""")]
    public void A_missing_empty_or_unreadable_text_fails_the_load_by_its_key(string key, string? text)
    {
        File.Delete(Path.Combine(backend.Options.RemoteConfigFolder, $"{key}.json"));
        if (text is not null)
        {
            backend.Publish($"{key}.json", text);
        }

        Assert.Contains($"'{key}'", Assert.Throws<InvalidDataException>(Load).Message);
    }

    [Fact]
    public void The_local_service_holds_the_same_shipped_design_as_the_remote_one()
    {
        using var engine = new BackendEngine();
        var local = new LocalSharedService();
        var remote = new FirebaseSharedService(engine.Backend.RemoteConfig);
        engine.Await(Task.WhenAll(local.LoadShared(), remote.LoadShared()));

        Assert.NotEmpty(local.GetSharedWorld().Generators);
        Assert.Equal(Describe(remote), Describe(local));
    }

    private static string Describe(ISharedService design) => JsonSerializer.Serialize<object[]>(
    [
        design.GetSharedWorld(), design.GetSharedMilestones(), design.GetSharedLevels(), design.GetSharedGeneratorLevelTriggers(),
        design.GetSharedManagers(), design.GetSharedCompanyPhone(), design.GetSharedTimedBoosts(),
        design.GetSharedTeachingCards(),
    ]);

    private void Load() => backend.Await(service.LoadShared());
}
