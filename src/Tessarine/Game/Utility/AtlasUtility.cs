using System.Diagnostics.CodeAnalysis;
using Halvix.Engine.Rendering;

namespace Game.Utility;

/// <summary>Looks portraits and icons up by name.</summary>
public static class AtlasUtility
{
    public static bool TryGetSpriteFromAtlas(SpriteAtlas atlas, string name, [NotNullWhen(true)] out Sprite? sprite) =>
        (sprite = atlas.GetSprite(name)) is not null;
}
