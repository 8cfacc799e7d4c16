/*
 * Gathers the Build methods of the view templates into one list, so that code in need of the views
 * can go through it without knowing each template. The methods are handed over, not called, at
 * this point.
 */
using Game.View;
using Tessarine.Scenes.Views.Crew;
using Tessarine.Scenes.Views.Phone;
using Tessarine.Scenes.Views.Rewards;

namespace Tessarine.Scenes.Views;

/// <summary>The template of every view.</summary>
internal static class ViewTemplates
{
    /// <summary>
    /// Filled once, when the class is first used. A new view template has to be added here by hand
    /// to be part of the list.
    /// </summary>
    public static IReadOnlyList<Template<BaseView>> All { get; } =
    [
        new(StartupTemplate.Build),
        new(GameTemplate.Build),
        new(NarrativeTemplate.Build),
        new(NarrativeGuideTemplate.Build),
        new(PopupTemplate.Build),
        new(TextPopupTemplate.Build),
        new(ManagerCollectionTemplate.Build),
        new(ManagerUpgradeTemplate.Build),
        new(ShopTemplate.Build),
        new(TeachingCardTemplate.Build),
        new(RewardedVideoTemplate.Build),
        new(WelcomeBackTemplate.Build),
        new(SingleRewardBoostTemplate.Build),
        new(GeneratorBoostTemplate.Build),
        new(PhoneTemplate.Build),
        new(PhoneAppTemplate.Build),
        new(SettingsTemplate.Build),
        new(GeneratorTemplate.Build),
    ];
}
