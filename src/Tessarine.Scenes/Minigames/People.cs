using Game.Core.Minigames.TapProfiles;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// The invented people who appear in the minigames, from harbour towns that exist nowhere else. Each has a face of their
/// own under content/art/people and keeps it wherever they appear, so a new person wants a face drawn for them.
/// </summary>
internal static class People
{
    private static readonly (string Name, string Town, string Face)[] MenTable =
    [
        ("Tom Reed", "Kipperton", "man_1"),
        ("Raj Mehta", "Puffinport", "man_2"),
        ("Omar Aziz", "Barnaclebury", "man_3"),
        ("Ken Sato", "Squidley", "man_4"),
        ("Ivan Petrov", "Shrimpwick", "man_5"),
        ("Harjit Gill", "Mackerelmere", "man_6"),
        ("Sam Boateng", "Limpetown", "man_7"),
        ("Luis Vega", "Urchinford", "man_8"),
        ("Leo Costa", "Cocklemouth", "man_9"),
    ];

    private static readonly (string Name, string Town, string Face)[] WomenTable =
    [
        ("Ada Okoro", "Prawnbury", "woman_1"),
        ("June Park", "Clamcove", "woman_2"),
        ("Zara Khan", "Sprattlesea", "woman_3"),
        ("Iris Bell", "Winkleby", "woman_4"),
        ("Rosa Marín", "Tidewhistle", "woman_5"),
        ("Grace Mensah", "Starfishton", "woman_6"),
        ("Mei Lin", "Kelpford", "woman_7"),
        ("Nora Berg", "Gullcliff", "woman_8"),
        ("Eva Novak", "Octoburgh", "woman_9"),
    ];

    public static IReadOnlyList<Tappable.PersonData> Men => Of(MenTable);

    public static IReadOnlyList<Tappable.PersonData> Women => Of(WomenTable);

    /// <summary>Everybody's face, for the places that show a face without a name.</summary>
    public static Sprite[] Faces() => [.. Men.Concat(Women).Select(person => person.Face)];

    private static Tappable.PersonData[] Of((string Name, string Town, string Face)[] table) =>
        [.. table.Select(person => new Tappable.PersonData(person.Name, person.Town, Art.Picture($"people/{person.Face}")))];
}
