/*
 * Checks how scenes are loaded, added, unloaded and replaced, using two registered scenes that
 * each hold one probe. A probe logs its scene's name when destroyed, so the event list shows which
 * scenes were torn down and in which order. Each test begins with "First" loaded as the main
 * scene, and awaiting a load or unload through the engine runs the frames it needs.
 */
using Halvix.Engine;
using Halvix.SceneManagement;

namespace Tessarine.Tests.Engine;

public sealed class SceneTests : EngineTest
{
    public SceneTests()
    {
        foreach (var name in new[] { "First", "Second" })
        {
            SceneManager.Register(name, () => [new Probe().On("destroyed", _ => Events.Add(name)).SceneObject]);
        }

        Engine.Await(SceneManager.LoadSceneAsync("First", LoadSceneMode.Replace));
    }

    private static IEnumerable<string> Loaded => SceneManager.LoadedScenes.Select(scene => scene.Name);

    [Fact]
    public void An_additive_scene_comes_and_goes_beside_the_main_one_which_cannot_be_unloaded()
    {
        Engine.Await(SceneManager.LoadSceneAsync("Second", LoadSceneMode.Additive));
        Assert.Equal(["First", "Second"], Loaded);

        // Unloading the main scene completes without an error and changes nothing, and so does the
        // second request for a scene that has gone; "Second" is therefore logged once.
        Engine.Await(Task.WhenAll(SceneManager.UnloadSceneAsync("First"), SceneManager.UnloadSceneAsync("Second")));
        Engine.Await(SceneManager.UnloadSceneAsync("Second"));
        Assert.Equal(["First"], Loaded);
        AssertEvents("Second");
    }

    [Fact]
    public void Reloading_builds_the_first_scene_afresh_at_the_end_of_the_frame_and_spares_survivors_until_quitting()
    {
        var old = SceneManager.FindFirst<Probe>()!;
        // The survivor begins as a child of the old probe, so surviving also means not being
        // destroyed along with its parent.
        Under(old, new Probe().On("destroyed", _ => Events.Add("survivor"))).SceneObject.SurviveSceneLoads();
        Engine.Await(SceneManager.LoadSceneAsync("Second", LoadSceneMode.Additive));

        // The call merely asks for the load. Nothing is destroyed until the step, which tears down
        // the added scene before the main one.
        SceneManager.LoadFirstScene();
        AssertEvents("");
        Engine.Step();
        AssertEvents("Second First");
        Assert.NotSame(old, Assert.Single(SceneManager.MainScene.Roots).GetComponent<Probe>());

        Application.Quitting += () => Events.Add("quitting");
        Engine.Runtime.Dispose();
        AssertEvents("quitting First survivor");
    }

    [Theory]
    [InlineData("Unknown", "First")]
    [InlineData("Broken", "Empty")]
    public void A_scene_that_cannot_be_built_fails_its_load_and_leaves_a_main_scene(string name, string left)
    {
        SceneManager.Register("Broken", () => throw new ArgumentException("broken"));

        // An unknown name leaves the old scene standing, while a builder that throws leaves a main
        // scene called "Empty" in its place.
        Assert.Throws<ArgumentException>(() => Engine.Await(SceneManager.LoadSceneAsync(name, LoadSceneMode.Replace)));

        Assert.Equal([left], Loaded);
    }

    [Fact]
    public void The_scene_loaders_routines_end_with_their_load_and_log_its_failure()
    {
        var runner = new Probe();
        // The first load replaces the main scene, and a routine ends with its object, so the
        // runner has to outlive the change.
        runner.SceneObject.SurviveSceneLoads();
        Routine[] loads =
        [
            runner.StartRoutine(SceneLoader.LoadSceneAsync("Second")),
            runner.StartRoutine(SceneLoader.LoadSceneAdditiveAsync("First")),
            runner.StartRoutine(SceneLoader.LoadSceneAsync("Unknown")),
        ];

        Engine.RunUntil(() => !loads.Any(load => load.IsRunning));

        Assert.Equal(["Second", "First"], Loaded);
        AssertErrors("There is no scene named 'Unknown'.");
    }
}
