/*
 * Pairs a printable name with an action that opens one screen in a driven game. Building the list
 * opens nothing; the caller runs each action when it is ready to measure or draw that screen.
 * Several actions tap buttons of the map, so the caller goes back to the idle map after each one
 * before it runs the next. The rest execute the game's own commands, or send the game away for ten
 * minutes.
 */
using Game.Commands;
using Game.Services.SharedService;
using Game.SignalListeners.TriggerSignalListeners;
using Tessarine.Driver;
using Tessarine.Models.Popup;

namespace Tessarine.Benchmarks;

/// <summary>Every screen that can open over the map, and how to get there.</summary>
internal static class Screens
{
    /// <summary>
    /// The minigames take their names from their scenes and come one to a generator, so the length
    /// of the list follows the game's data.
    /// </summary>
    public static IEnumerable<(string Name, Action Open)> Of(GameDriver game) =>
    [
        ("dialogue", () => game.Resolve<OpenNarrativeCommand>().Execute(
            Narrator.Boss.Says("NARRATIVE/NARRATIVE_INTRODUCE_COMPANY_PHONE_1").Opening)),
        ("guide", () => game.Resolve<OpenNarrativeGuideCommand>().Execute(new() { GuideElementId = "COLLECTION_BUTTON" })),
        .. game.Generators.Select(generator => (generator.MinigameScene, (Action)(() => game.OpenMinigame(generator)))),
        ("popup", () => game.Resolve<PushPopupStateCommand>().Execute(PopupData.GetErrorPopupData(() => { }))),
        ("text popup", () => game.Resolve<OpenTextPopupCommand>().Execute(("A few words.", () => { }))),
        ("settings", () => game.Tap("SettingsButton")),
        ("crew", () => game.Tap("CrewButton")),
        ("crew member", () => game.Resolve<OpenManagerUpgradeCommand>().Execute(
            game.Resolve<ISharedService>().GetSharedManagers().Managers[0])),
        ("shop", () => game.Tap("ShopButton")),
        ("phone", () => game.Tap("PhoneButton")),
        ("phone app", () => Array.ForEach(["PhoneButton", "MailApp"], game.Tap)),
        ("boosts", () => game.Tap("BoostButton")),
        ("pickup", () => game.Resolve<OpenSingleRewardBoostCommand>().Execute("bottle_boost")),
        ("lesson", () => game.Tap("LessonButton")),
        ("clip", () => game.Tap("VideoButton")),
        ("welcome back", () => game.Minimise(TimeSpan.FromMinutes(10))),
    ];
}
