/*
 * Runs the same checks over the listed minigame scenes: a win starts its generator once, a stray
 * press is heard, texts fit, and closed scenes are released. The theories take their cases from
 * the scene list, so a scene added there is tested as well. A helper opens, touches and closes one
 * minigame, and the leak test calls it a hundred times before comparing component counts.
 */
using System.Runtime.CompilerServices;
using Game.RoutedStates.States;
using Game.View;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.Physics;
using Halvix.Engine.UI;
using Tessarine.Driver.Minigames;
using Tessarine.Scenes.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class EveryMinigameTests : GeneratorScreenTest
{
    public static TheoryData<string> Scenes => [.. MinigameScenes.All.Select(scene => scene.Name)];

    [Fact]
    public void Every_generator_has_a_minigame_of_its_own() => Assert.Equal(
        MinigameScenes.All.Select(scene => scene.Name).Order(), Generators.Select(generator => generator.MinigameScene).Order());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_win_starts_the_generator_once_even_if_the_player_leaves_and_nothing_else_does(string scene)
    {
        var generator = GeneratorOf(scene);

        OpenFromMap(generator);
        Play.Tap("Close");
        Play.Run(4);
        Assert.Empty(Started);

        OpenFromMap(generator);
        Play.WinMinigame();
        Play.Run(1);
        // One second after the win the celebration is still on, and the start must wait until the
        // generator screen has left the route.
        Assert.Empty(Started);
        Play.RunUntil(() => !Play.Route.Contains(typeof(GeneratorState)), limitSeconds: 5);
        Play.Run(1);
        Assert.Equal([generator], Started);
        Assert.Contains("minigame_complete", Play.PlayedClips);

        // Clears the first win's start so that the minigame can be played again. This time the
        // screen is closed during the celebration, and the win must still count, giving two starts
        // in total.
        EntryOf(generator).IsStarted = false;
        OpenFromMap(generator);
        Play.WinMinigame();
        Play.Tap("Close");
        Play.Run(4);
        Assert.Equal([generator, generator], Started);
        Assert.Single(SceneManager.LoadedScenes);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_press_beside_everything_is_answered_with_a_sound(string scene)
    {
        OpenFromMap(GeneratorOf(scene));
        // Input may be refused just after opening, and a press made then would prove nothing.
        Play.RunUntil(() => Minigame.AcceptsInput, limitSeconds: 5);
        Play.PlayedClips.Clear();

        Play.Tap(Minigame.PointAt(Minigame.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Sign")));
        Assert.NotEmpty(Play.PlayedClips);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Its_texts_fit_in_every_language(string scene)
    {
        foreach (var language in Languages.All)
        {
            Play.SetLanguage(language.Code);
            // The win in the previous language started this generator, so it is reset before the
            // next round.
            EntryOf(GeneratorOf(scene)).IsStarted = false;
            OpenFromMap(GeneratorOf(scene));
            Assert.Empty(Play.OverflowingLabels);
            var hint = Minigame.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Hint");
            Assert.InRange(hint.Transform.Size.X, 1, MinigameStage.WIDTH - 60);

            Play.WinMinigame();
            Play.Run(Minigame.CompleteDelay + 1);
            Assert.Empty(Play.OverflowingLabels);
            // Lets the won screen go, because the next language opens the generator from the map
            // again.
            Play.Run(2);
        }
    }

    [Fact]
    public void A_hundred_openings_leave_nothing_behind()
    {
        Play.Run(1);
        var before = CountComponents();

        var visited = Enumerable.Range(0, 100).Select(Visit).ToList();
        GC.Collect();

        // The singleton's slot remembers the last manager until the next one takes its place.
        Assert.DoesNotContain(visited.SkipLast(1), manager => manager.IsAlive);
        // Compared with the count taken before the first visit, so a single component left by any
        // of the hundred openings shows up.
        Assert.Equal(before, CountComponents());
        Assert.Null(SceneManager.FindFirst<BoxCollider>());
        Assert.Null(SceneManager.FindAll<GeneratorView>(includeInactive: true).Single().MinigameRawImage.Texture!.Source);

        static int CountComponents() => SceneManager.FindAll<Component>(includeInactive: true).Count();
    }

    /// <summary>
    /// Inlining could leave a strong reference to the manager in the caller's frame, and the
    /// collection there would then find it alive. Only the weak reference may leave this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Visit(int turn)
    {
        Request(GeneratorOf(MinigameScenes.All[turn % MinigameScenes.All.Count].Name));
        Play.Run(0.1);
        Play.Tap(Minigame.PointAt(Minigame.GetComponentInChildren<Collider>()!));

        var manager = new WeakReference(Minigame);
        Play.Tap("Close");
        Play.Run(0.1);
        return manager;
    }
}
