using Game.DataHandler;
using Game.Loading.Installer;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Utility;
using Game.View;
using Halvix.Engine;
using Halvix.RoutedStates.States;
using Tessarine.Driver;
using Tessarine.Models.RewardedVideo;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Story;

/// <summary>Watches a game frame by frame, and notes what the player is shown and what looks wrong.</summary>
internal sealed class Onlooker
{
    // A building that has earned a new look gets it once the map has scrolled there, while the shield is up.
    private const double SECONDS_TO_REST = 1.5;

    private readonly GameDriver game;
    private (IState? Screen, string? Page, NarrativeGuideElement? Guided, int Triggers) seen;
    private double nextLookAtMap;

    public Onlooker(GameDriver game)
    {
        this.game = game;
        game.AroundFrame = frame =>
        {
            frame();
            Look();
        };
    }

    /// <summary>The text of each dialogue page, once for every time it came up.</summary>
    public List<string> Pages { get; } = [];

    /// <summary>The id of each element that a guide pointed at.</summary>
    public List<string> Guides { get; } = [];

    /// <summary>The title key of each teaching card that came unasked.</summary>
    public List<string> Interstitials { get; } = [];

    public HashSet<string> Faults { get; } = [];

    private void Look()
    {
        if (!TessarineInstaller.InitializationDone)
        {
            return;
        }

        var screen = game.TopState;
        var page = screen is NarrativeState ? SceneManager.FindFirst<NarrativeView>()!.NarrativeText.Text : null;
        var guided = screen is NarrativeGuideState ? TutorialPlayer.GuidedElement : null;
        var now = (screen, page, guided, game.User.CompletedTriggers.Length);
        if (now != seen)
        {
            Note(screen, page, guided);
            (seen, nextLookAtMap) = (now, Time.Now + SECONDS_TO_REST);
        }
        else if (screen is GameState or NarrativeState && Time.Now > nextLookAtMap && InputShield.Instance is not { Area.Enabled: true })
        {
            LookAtMap();
            nextLookAtMap = Time.Now + 30;
        }
    }

    private void Note(IState screen, string? page, NarrativeGuideElement? guided)
    {
        if (page is not null && page != seen.Page)
        {
            Pages.Add(page);
        }

        if (guided is not null && guided != seen.Guided)
        {
            Guides.Add(guided.Id);
        }

        if (screen is RewardedTeachingCardState && screen != seen.Screen
            && DataHandler<RewardedTeachingCardData>.GetData() is { OnCardFinished: null } card)
        {
            Interstitials.Add(card.TitleLocalizationKey);
        }

        LookAtLabels();
    }

    private void LookAtLabels() => Faults.UnionWith(game.OverflowingLabels.Select(text => $"'{text}' overflows"));

    private void LookAtMap()
    {
        LookAtLabels();
        foreach (var (index, generator) in game.User.UserGenerators.Index())
        {
            var look = MapPlay.Stage(index + 1).Name;
            if (look != $"Stage {GeneratorUtility.GetGeneratorAnimationStage(game.Design(index + 1), generator)}")
            {
                Faults.Add($"{generator.SharedGeneratorId} shows {look} at level {generator.Level}");
            }
        }
    }
}
