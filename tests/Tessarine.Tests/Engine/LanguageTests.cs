/*
 * Checks which language a starting engine picks and how its texts are read. The constructor writes
 * the content for two languages, then each test starts an engine on the fixture's Machine, which
 * carries the device's preference and, from one run to the next, the player's choice.
 */
using Halvix.Engine.Content;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class LanguageTests : ContentFixture
{
    public LanguageTests()
    {
        // English is listed first, which makes it the fallback for "fi" and for no preference.
        Write("localization/languages.json", """[{ "Name": "English", "Code": "en" }, { "Name": "Español", "Code": "es" }]""");
        Write("localization/en/a.json", """{ "YES": "Yes" }""");
        Write("localization/en/b.json", """{ "NO": "No" }""");
        Write("localization/es/a.json", """{ "YES": "Sí" }""");
    }

    [Theory]
    [InlineData("es", "Sí")]
    [InlineData("fi", "Yes")]
    [InlineData(null, "Yes")]
    public void A_new_player_reads_the_devices_language_or_else_the_first(string? preferred, string expected)
    {
        Machine.PreferredLanguage = preferred;
        using var engine = new HeadlessEngine(Machine);

        Assert.Equal(expected, Text("YES"));
    }

    [Fact]
    public void A_choice_is_announced_once_and_outweighs_the_device_in_later_runs()
    {
        Machine.PreferredLanguage = "en";
        List<string?> announced = [];
        using (new HeadlessEngine(Machine))
        {
            Languages.Changed += () => announced.Add(Text("YES"));
            Languages.Choose(Languages.All[1]);
            // Choosing the current language again must raise no second event.
            Languages.Choose(Languages.All[1]);
        }

        using var later = new HeadlessEngine(Machine);
        Assert.Equal(["Sí"], announced);
        Assert.Equal("Español", Languages.Current.Name);
        // NO exists only in English: a key missing from the current language is not looked up in
        // another.
        Assert.Null(Text("NO"));
    }

    [Fact]
    public void A_damaged_file_is_logged_and_the_other_files_are_still_read()
    {
        // Overwrites the good file from the constructor with cut-off JSON.
        Write("localization/en/a.json", "{ \"YES\": ");
        using var engine = new HeadlessEngine(Machine);

        Assert.Equal("No", Text("NO"));
        Assert.Contains("a.json", Assert.Single(engine.Errors));
    }

    private static string? Text(string key) => Languages.TryGet(key, out var text) ? text : null;
}
