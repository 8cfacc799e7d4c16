using System.Diagnostics.CodeAnalysis;
using Game.Services.AssetService;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Game.Utility;

/// <summary>Looks portraits and icons up by name.</summary>
public static class AtlasUtility
{
    public const string UI_ATLAS = "UiAtlas";
    public const string MANAGER_ATLAS = "ManagerAtlas";

    public static bool TryGetSpriteFromAtlas(SpriteAtlas atlas, string name, [NotNullWhen(true)] out Sprite? sprite) =>
        (sprite = atlas.GetSprite(name)) is not null;

    /// <summary>Loads the atlas and puts its sprite of that name on the images. Without one they stay as they are.</summary>
    public static async Task<bool> SetSprite(this IAssetService assetService, string atlasKey, string name, params Image[] images)
    {
        if (await assetService.LoadAsset<SpriteAtlas>(atlasKey) is not { } atlas
            || !TryGetSpriteFromAtlas(atlas, name, out var sprite))
        {
            return false;
        }

        Array.ForEach(images, image => image.Sprite = sprite);
        return true;
    }
}
