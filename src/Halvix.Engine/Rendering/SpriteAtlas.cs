namespace Halvix.Engine.Rendering;

/// <summary>A set of sprites, found by name.</summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);
}
