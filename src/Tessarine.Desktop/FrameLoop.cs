using Halvix.Engine;
using Halvix.Engine.Hosting;
using Microsoft.Extensions.Logging;
using SDL;
using Tessarine.Desktop.Devices;
using Tessarine.Desktop.Windowing;
using Tessarine.Scenes;
using static SDL.SDL3;

namespace Tessarine.Desktop;

/// <summary>
/// Runs the game in its window until the player quits; frames and sound stop while the window is minimised. Once the player
/// has left it alone for a while, the harbour's endless motions go on at a lower rate, until the next touch.
/// </summary>
internal sealed class FrameLoop(TessarineApp app, GameWindow window) : IDisposable
{
    private const int BACKGROUND_TICK_MILLISECONDS = 1000;
    private const int RESTING_FRAME_RATE = 24;

    private static readonly TimeSpan TimeToRest = TimeSpan.FromSeconds(3);

    private readonly Runtime runtime = app.Runtime;
    private readonly TimeProvider clock = app.Runtime.Host.Clock;
    private readonly FramePacer pacer = new(app.Runtime.Host.Clock);
    private readonly WindowInput input = new(window, app.Runtime.Input, app.Runtime.Host.Clock);
    private readonly Speaker speaker = new(app.Runtime.Mixer, app.Runtime.Host.Logger);

    public void Run()
    {
        // Whatever the first picture can do without waits until it is up.
        RunFrame();
        runtime.Host.Logger.LogInformation("The first frame is up.");
        WindowIcon.ShowOn(window).Forget();
        speaker.Open();

        while (HandleEvents())
        {
            if (window.IsMinimised)
            {
                WaitInBackground();
            }
            else
            {
                RunFrame();
            }
        }
    }

    public void Dispose() => speaker.Dispose();

    private unsafe bool HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                return false;
            }

            input.Handle(next);
        }

        return true;
    }

    private void RunFrame()
    {
        var (deltaTime, hasSlept) = pacer.BeginFrame();
        if (hasSlept)
        {
            SetFocus(false);
        }

        SetFocus(true);
        app.Step(deltaTime);
        window.Draw();
        window.ShowCursor(runtime.PointerRouter.ShowsHand);
        Rest();
    }

    /// <summary>Waits for the next frame; at rest, the wait ends early when the player touches anything.</summary>
    private unsafe void Rest()
    {
        var isResting = clock.GetElapsedTime(input.LastTouched) > TimeToRest;
        var wait = pacer.EndFrame(isResting ? Math.Min(RESTING_FRAME_RATE, runtime.TargetFrameRate) : runtime.TargetFrameRate);
        if (isResting)
        {
            SDL_WaitEventTimeout(null, (int)wait.TotalMilliseconds);
        }
        else
        {
            SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }
    }

    private unsafe void WaitInBackground()
    {
        SetFocus(false);
        app.TickInBackground();
        SDL_WaitEventTimeout(null, BACKGROUND_TICK_MILLISECONDS);
    }

    private void SetFocus(bool hasFocus)
    {
        if (hasFocus == runtime.HasFocus)
        {
            return;
        }

        if (hasFocus)
        {
            speaker.Open();
        }
        else
        {
            speaker.Close();
        }

        runtime.Host.Logger.LogInformation("The game is in the {Place}.", hasFocus ? "foreground" : "background");
        app.SetFocus(hasFocus);
    }
}
