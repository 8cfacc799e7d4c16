/*
 * Builds the pieces that the crew screens share: the portrait of a manager, a heading row with a
 * hint, and the gem balance. Portrait makes its images first and then hands the same objects to a
 * ManagerPortrait, both as named references and as children, so what the component changes is what
 * the player sees. The three rarity boxes are static and shared by all portraits.
 */
using Game.Utility;
using Game.View.ViewWidgets;
using Tessarine.Models.Managers;

namespace Tessarine.Scenes.Views.Crew;

/// <summary>What the collection, the upgrade screen and the shop have in common.</summary>
internal static class CrewLook
{
    /// <summary>
    /// Width over height of a bust. In a portrait 134 high the bust is 124 high and about 109 wide.
    /// </summary>
    private const float PORTRAIT_ASPECT = 300f / 340;

    private static readonly BoxSprite Common = Theme.Outlined(Color.Hex(0xD5F3F7), 16, Color.Hex(0x7DBFDD));
    private static readonly BoxSprite Rare = Theme.Outlined(Color.Hex(0xB69BFF), 16, Color.Hex(0x6A48C9));
    private static readonly BoxSprite Legendary = Theme.Outlined(Color.Hex(0xFFE08A), 16, Color.Hex(0xF08A2C));

    /// <param name="emblemSize">The size of the rarity's emblem and of the generator's icon, in the top corners.</param>
    public static ManagerPortrait Portrait(float width, float height, float emblemSize)
    {
        var background = Ui.Box(Common).Stretched();
        // Bust is called twice because the picture and the silhouette must be separate objects;
        // they lie in the same place, and the silhouette starts hidden.
        var (picture, silhouette) = (Bust(), Bust().Hidden());
        // Both corner slots are moved inward by a sixth of their size: an emblem of 60 sits 10
        // from each edge.
        var rarity = Ui.Slot(emblemSize, emblemSize).Pinned(Anchor.TopLeft, emblemSize / 6, -emblemSize / 6);
        var generator = Ui.Slot(emblemSize, emblemSize).Pinned(Anchor.TopRight, -emblemSize / 6, -emblemSize / 6);
        silhouette.Color = Color.Hex(0).WithAlpha(0.55f);
        return new ManagerPortrait
        {
            RarityReferences =
            [
                new(SharedManagerRarity.Common, Common, Art.Icon("rarity_common")),
                new(SharedManagerRarity.Rare, Rare, Art.Icon("rarity_rare")),
                new(SharedManagerRarity.Legendary, Legendary, Art.Icon("rarity_legendary")),
            ],
            BackgroundImage = background,
            RarityImage = rarity,
            GeneratorImage = generator,
            ManagerImage = picture,
            ManagerImageLocked = silhouette,
        }.Sized(width, height).Containing(background, picture, silhouette, rarity, generator);

        Image Bust() => Ui.Slot((height - 10) * PORTRAIT_ASPECT, height - 10).Pinned(Anchor.Bottom, 0, Theme.OUTLINE);
    }

    /// <summary>A hint with the player's gems beside it.</summary>
    public static RowLayout Heading(string hintKey) =>
        Ui.Row(12, Ui.Text(hintKey, Lettering.Prose(17, Palette.Lavender).Aligned(Anchor.Left)).Wide(Sizing.Fill), Gems())
            .Padded(4, 0)
            .Wide(Sizing.Fill)
            .High(48);

    public static RowLayout Gems() => Controls.Balance(CurrencyUtility.HARD_CURRENCY_ID, 22).Wide(118);
}
