/*
 * Rewrites the files of the remote configuration on disk, loads the design through a
 * FirebaseSharedService and checks what its getters return. The service under test is separate
 * from the one inside the running game but reads through the same RemoteConfig. A file has to be
 * published before Load, since the getters keep the values of the last load that succeeded.
 */
using System.Text.Json;
using Game.Services.SharedService;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Services;

/// <summary>Loads of the design beside a running game, which has the scenes and the content that the design names.</summary>
public sealed class SharedServiceTests : IDisposable
{
    private readonly TestMachine machine = new TestMachine().WithOwnContent();
    private readonly GameDriver game;
    private readonly FirebaseSharedService service;

    public SharedServiceTests()
    {
        game = GameDriver.AtMap(machine: machine);
        service = new FirebaseSharedService(game.Backend.RemoteConfig);
    }

    public void Dispose()
    {
        // The game runs on the machine, so it is disposed first.
        game.Dispose();
        machine.Dispose();
    }

    [Fact]
    public void Each_load_sees_the_values_as_they_are_now()
    {
        Publish("is_client_maintenance.txt", "true");
        Load();
        Assert.Equal(("1.0.0", true), (service.GetClientVersion(), service.GetIsMaintenance()));

        Publish("is_client_maintenance.txt", "false");
        // The line break at the end of the file must not become part of the version.
        Publish("client_version.txt", "1.5.0\n");
        // Renaming the field in another case shows that names are matched without regard to case.
        // If the shipped text no longer held this exact field and value, Replace would change
        // nothing and the check for 7 would fail.
        Publish("generators.json", Shipped("generators.json").Replace("\"BaseCooldownSeconds\": 4,", "\"basecooldownSECONDS\": 7,"));
        Load();
        Assert.Equal(("1.5.0", false), (service.GetClientVersion(), service.GetIsMaintenance()));
        Assert.Equal(7, service.GetSharedWorld().Generators[0].BaseCooldownSeconds);
    }

    /// <summary>
    /// A null text stands for a deleted file. Blank text, the JSON literal null, cut-off JSON and
    /// an unexpected $type have to fail in the same way.
    /// </summary>
    [Theory]
    [InlineData("shared_levels", null)]
    [InlineData("teaching_cards", " \n")]
    [InlineData("shared_managers", "null")]
    [InlineData("generators", "{ \"Generators\": [")]
    [InlineData("shared_timed_boosts", """{ "TimedBoosts": [{ "$type": "System.IO.FileInfo, System.Runtime" }] }""")]
    [InlineData("shared_company_phone", """{ "Costs": [[{ "Id": "soft", "Amount": 1 }]] }""")]
    public void A_missing_empty_or_unreadable_text_fails_the_load_by_its_key_and_keeps_the_design_before(string key, string? text)
    {
        Load();
        var before = service.GetSharedWorld();
        File.Delete(Path.Combine(machine.ContentFolder, "remote-config", $"{key}.json"));
        if (text is not null)
        {
            Publish($"{key}.json", text);
        }

        Assert.Contains($"'{key}'", Assert.Throws<InvalidDataException>(Load).Message);
        // The same object must still be there even when the bad text is not the generators file,
        // so a load may not replace the design piece by piece.
        Assert.Same(before, service.GetSharedWorld());
    }

    [Fact]
    public void The_local_service_holds_the_same_shipped_design_as_the_remote_one()
    {
        var local = new LocalSharedService();
        game.Await(local.LoadShared());

        // Two empty designs would also compare equal, so the comparison below needs this check.
        Assert.NotEmpty(local.GetSharedWorld().Generators);
        Assert.Equal(Describe(game.Resolve<ISharedService>()), Describe(local));
    }

    /// <summary>
    /// Turns both designs into text so that they compare by value. The object array makes the
    /// serializer use the runtime type of each element.
    /// </summary>
    private static string Describe(ISharedService design) => JsonSerializer.Serialize<object[]>(
    [
        design.GetSharedWorld(), design.GetSharedMilestones(), design.GetSharedLevels(), design.GetSharedGeneratorLevelTriggers(),
        design.GetSharedManagers(), design.GetSharedCompanyPhone(), design.GetSharedTimedBoosts(),
        design.GetSharedTeachingCards(),
    ]);

    /// <summary>
    /// Reads from the build output rather than the machine's folder, so the result is not affected
    /// by Publish.
    /// </summary>
    private static string Shipped(string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "remote-config", file));

    private void Publish(string file, string text) =>
        File.WriteAllText(Path.Combine(machine.ContentFolder, "remote-config", file), text);

    private void Load() => game.Await(service.LoadShared());
}
