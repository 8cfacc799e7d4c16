/*
 * Looks up a background sprite by variant and size, and a badge position by size, and applies them
 * to the button's parts. SetVariant goes through ApplyStyle, while ShowBadge switches the badge
 * directly. The size and icon settings reach the screen only when ApplyStyle runs.
 */
using System.Numerics;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>A square button with a look for each variant and size, an optional icon and a badge.</summary>
public sealed class HButtonSquare : Component
{
    public enum Variant
    {
        Primary,
        Cta,
        Disabled,
    }

    public enum SpriteSize
    {
        Small,
        Medium,
        Large,
        XLarge,
    }

    /// <summary>
    /// Searched for on first use and then cached. Inactive children count too, so a hidden button
    /// is found; having none at all throws.
    /// </summary>
    public Button Button => field ??= GetComponentInChildren<Button>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no button.");

    public required IReadOnlyList<VariantReference> VariantReferences { get; init; }

    public required IReadOnlyList<BadgePositionReference> BadgePositionReferences { get; init; }

    public required Image Background { get; init; }

    public required Image IconImage { get; init; }

    public required SceneObject Badge { get; init; }

    public Animator? Animator { get; init; }

    public Variant CurrentVariant { get; private set; }

    public SpriteSize Size { get; init; }

    public bool ShowIcon { get; init; }

    public Sprite? Icon { get; init; }

    public bool IsBadgeShown { get; private set; }

    public bool AnimateBadge { get; init; }

    public void SetVariant(Variant variant)
    {
        CurrentVariant = variant;
        ApplyStyle();
    }

    public void ShowBadge(bool show)
    {
        // Remembered as well as applied, because ApplyStyle sets the badge's visibility again from
        // this value.
        IsBadgeShown = show;
        Badge.SetActive(show);
    }

    public void ApplyStyle()
    {
        // The three lookups run in order, and nothing is changed unless all succeed: a missing
        // entry is logged and the previous look stays whole. If entries repeat, the first match is
        // used.
        if (VariantReferences.FirstOrDefault(entry => entry.Variant == CurrentVariant) is not { } variant)
        {
            Log.Error($"No variant reference found for variant {CurrentVariant}");
        }
        else if (variant.SpriteSizeReference.FirstOrDefault(entry => entry.SpriteSize == Size) is not { } background)
        {
            Log.Error($"No sprite size reference found for size {Size}");
        }
        else if (BadgePositionReferences.FirstOrDefault(entry => entry.SpriteSize == Size) is not { } badge)
        {
            Log.Error($"No badge position reference found for size {Size}");
        }
        else
        {
            Background.Sprite = background.Sprite;
            IconImage.SceneObject.SetActive(ShowIcon);
            IconImage.Sprite = Icon;
            Badge.SetActive(IsBadgeShown);
            Badge.Transform.LocalPosition = badge.BadgePosition;
        }
    }

    protected override void OnStart() => Animator?.SetBool("ShouldAnimate", AnimateBadge);

    public sealed record SpriteSizeReference(SpriteSize SpriteSize, Sprite Sprite);

    public sealed record VariantReference(Variant Variant, IReadOnlyList<SpriteSizeReference> SpriteSizeReference);

    public sealed record BadgePositionReference(SpriteSize SpriteSize, Vector2 BadgePosition);
}
