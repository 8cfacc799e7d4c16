using Game.Core.Minigames.TapProfiles;

namespace Tessarine.Scenes.Minigames;

/// <summary>The invented people who appear in the minigames, from harbour towns that exist nowhere else.</summary>
internal static class People
{
    public const int FACES = 6;

    public static IReadOnlyList<Tappable.PersonData> Men { get; } =
    [
        new("Tom Reed", "Kipperton"),
        new("Raj Mehta", "Puffinport"),
        new("Luis Vega", "Urchinford"),
        new("Ken Sato", "Squidley"),
        new("Omar Aziz", "Barnaclebury"),
        new("Sam Boateng", "Limpetown"),
        new("Ivan Petrov", "Shrimpwick"),
        new("Leo Costa", "Cocklemouth"),
    ];

    public static IReadOnlyList<Tappable.PersonData> Women { get; } =
    [
        new("Ada Okoro", "Prawnbury"),
        new("June Park", "Clamcove"),
        new("Rosa Marín", "Tidewhistle"),
        new("Mei Lin", "Kelpford"),
        new("Nora Berg", "Gullcliff"),
        new("Zara Khan", "Sprattlesea"),
        new("Eva Novak", "Octoburgh"),
        new("Iris Bell", "Winkleby"),
    ];

    public static Sprite[] MaleAvatars() => Avatars("man");

    public static Sprite[] FemaleAvatars() => Avatars("woman");

    private static Sprite[] Avatars(string kind) =>
        [.. Enumerable.Range(1, FACES).Select(n => Art.Picture($"people/{kind}_{n}"))];
}
