using Halvix.Engine.Rendering;
using Tessarine.Models.Managers;

namespace Game.View.ViewWidgets;

/// <summary>The backdrop and the emblem that show one rarity.</summary>
public sealed record RarityReferences(SharedManagerRarity Rarity, Sprite BackgroundSprite, Sprite RaritySprite);
