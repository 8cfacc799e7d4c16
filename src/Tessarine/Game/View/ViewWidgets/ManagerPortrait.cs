/*
 * Draws a manager from the rarity sprites in RarityReferences, the generator's icon in the UI
 * atlas and the manager's sprite in the manager atlas. Show and FadeIn share Draw and differ only
 * in the loader they pass to it. Draw fills both the normal and the locked image, so SetLocked
 * only switches between them and may come before or after it. Inject must precede both ways of
 * drawing.
 */
using Game.Services.AssetService;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Managers;

namespace Game.View.ViewWidgets;

/// <summary>A manager's picture on the backdrop of their rarity, with its emblem and the icon of their generator.</summary>
public sealed class ManagerPortrait : Component
{
    private const float LOCKED_ALPHA = 0.2f;

    private IAssetService assetService = null!;
    private ISharedService sharedService = null!;

    public required IReadOnlyList<RarityReferences> RarityReferences { get; init; }

    public required Image BackgroundImage { get; init; }

    public required Image RarityImage { get; init; }

    public required Image GeneratorImage { get; init; }

    public required Image ManagerImage { get; init; }

    public required Image ManagerImageLocked { get; init; }

    public void Inject(IAssetService assetService, ISharedService sharedService)
    {
        this.assetService = assetService;
        this.sharedService = sharedService;
    }

    public void Show(SharedManager manager) =>
        Draw(manager, (image, atlas, asset, _) => assetService.SetSprite(atlas, asset, image));

    public void FadeIn(SharedManager manager) => Draw(manager, LoadAndFadeInImage);

    public void SetLocked(bool isLocked)
    {
        ManagerImage.SceneObject.SetActive(!isLocked);
        ManagerImageLocked.SceneObject.SetActive(isLocked);
    }

    private void Draw(SharedManager manager, Func<Image, string, string, float, Task> load)
    {
        // A rarity without an entry leaves the backdrop and emblem as they were.
        if (RarityReferences.FirstOrDefault(entry => entry.Rarity == manager.Rarity) is { } rarity)
        {
            BackgroundImage.Sprite = rarity.BackgroundSprite;
            RarityImage.Sprite = rarity.RaritySprite;
        }

        if (sharedService.GetSharedWorld().FindGenerator(manager.SharedGeneratorId) is { } generator)
        {
            load(GeneratorImage, AtlasUtility.UI_ATLAS, generator.GeneratorIcon, 1).Forget();
        }

        // The loads are not awaited, so each image appears, or fades in, as soon as its own sprite
        // is ready.
        load(ManagerImage, AtlasUtility.MANAGER_ATLAS, manager.Sprite, 1).Forget();
        load(ManagerImageLocked, AtlasUtility.MANAGER_ATLAS, manager.Sprite, LOCKED_ALPHA).Forget();
    }

    // The alpha rises by one a second, so the fade's end is also its length.
    private async Task LoadAndFadeInImage(Image image, string atlas, string asset, float fade)
    {
        // Hidden until the new sprite is in place; if setting it reports false, the image stays
        // hidden.
        image.SetAlpha(0);
        if (!await assetService.SetSprite(atlas, asset, image))
        {
            return;
        }

        for (var alpha = 0f; alpha < fade; alpha += Time.DeltaTime)
        {
            image.SetAlpha(alpha);
            await Frames.Next();
        }

        // The loop ends on the first step at or past the target, which it does not draw, so the
        // exact value is set here.
        image.SetAlpha(fade);
    }
}
