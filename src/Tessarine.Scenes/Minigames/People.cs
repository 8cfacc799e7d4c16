using Game.Core.Minigames.TapProfiles;

namespace Tessarine.Scenes.Minigames;

/// <summary>The invented people who appear in the minigames.</summary>
internal static class People
{
    public const int FACES = 6;

    public static IReadOnlyList<Tappable.PersonData> Men { get; } =
    [
        new("Tom Reed", "Millbrook"),
        new("Raj Mehta", "Northgate"),
        new("Luis Vega", "Saltmarsh"),
        new("Ken Sato", "Foxhollow"),
        new("Omar Aziz", "Bellhaven"),
        new("Sam Boateng", "Larkfield"),
        new("Ivan Petrov", "Stonewick"),
        new("Leo Costa", "Fernbay"),
    ];

    public static IReadOnlyList<Tappable.PersonData> Women { get; } =
    [
        new("Ada Okoro", "Eastport"),
        new("June Park", "Oakvale"),
        new("Rosa Marín", "Willowby"),
        new("Mei Lin", "Kelpford"),
        new("Nora Berg", "Highmoor"),
        new("Zara Khan", "Dunmere"),
        new("Eva Novak", "Ashcombe"),
        new("Iris Bell", "Gullcliff"),
    ];

    public static Sprite[] MaleAvatars() => Avatars("man");

    public static Sprite[] FemaleAvatars() => Avatars("woman");

    private static Sprite[] Avatars(string kind) =>
        [.. Enumerable.Range(1, FACES).Select(n => Art.Picture($"people/{kind}_{n}"))];
}
