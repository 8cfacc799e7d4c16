/*
 * Checks that RoutineToolkit runs routines on a host that survives scene loads, and that its fades
 * keep time. Tests advance the engine by hand, so progress can be checked frame by frame.
 */
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Tests.Engine;
using Tessarine.Utils;

namespace Tessarine.Tests.Rules.Utility;

public sealed class RoutineToolkitTests : EngineTest
{
    [Fact]
    public void One_shared_host_carries_routines_across_scene_loads_and_is_replaced_when_destroyed()
    {
        SceneManager.Register("Game", () => []);
        var work = new TaskCompletionSource();
        var waiting = RoutineToolkit.RunRoutine(AsyncUtils.YieldUntilCompletion(work.Task));
        Engine.Await(SceneManager.LoadSceneAsync("Game", LoadSceneMode.Replace));
        // A task that is already complete ends its routine at once, without a step.
        Assert.False(RoutineToolkit.RunRoutine(AsyncUtils.YieldUntilCompletion(Task.CompletedTask)).IsRunning);
        Assert.True(waiting.IsRunning);

        // Cancelling the task must also end the wait, at the next step.
        work.SetCanceled();
        Engine.Step();
        Assert.False(waiting.IsRunning);

        Assert.Single(SceneManager.FindAll<RoutineHost>()).SceneObject.Destroy();
        Assert.True(RoutineToolkit.RunRoutine([Wait.NextFrame]).IsRunning);
    }

    /// <summary>
    /// Fifty frames of 0.02 make up the one second, so frame 25 shows alpha 0.75. A duration of
    /// zero reaches its target in a single step.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 50)]
    public void A_fade_changes_only_the_alpha_at_an_even_pace_even_when_its_runner_is_gone(float duration, int frames)
    {
        var image = new Image { Color = new(0.1f, 0.2f, 0.3f) };
        var runner = Add(new Probe());
        runner.Destroy();
        var fade = RoutineToolkit.FadeImage(image, 0.5f, duration, runner);

        for (var frame = 0; frame < frames; frame++)
        {
            Assert.Equal(1 - (0.5 * frame / frames), image.Color.A, 1e-4);
            Engine.Step(0.02f);
        }

        Assert.Equal((new Color(0.1f, 0.2f, 0.3f, 0.5f), false), (image.Color, fade.IsRunning));
    }
}
