using System.Runtime.CompilerServices;
using Halvix.Engine.Audio;
using Halvix.Engine.Physics;
using Halvix.Engine.Scheduling;
using Halvix.Engine.UI;

namespace Halvix.Engine.Hosting;

/// <summary>One run of the engine. It belongs to the thread that made it, and the host advances it frame by frame.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly ConditionalWeakTable<Exception, object?> reported = [];
    private static int localPlaces;

    private readonly long startTimestamp;
    private object?[] locals = [];

    public Runtime(Host host)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("This thread already runs an engine.");
        }

        NativeHeap.Configure();
        Host = host;
        startTimestamp = host.Clock.GetTimestamp();
        Mixer = new Mixer(host.Logger);
        Settings = new SettingsFile(Path.Combine(host.DataFolder, SettingsFile.NAME), host.Logger);
        SynchronizationContext.SetSynchronizationContext(Tasks);
        current = this;
    }

    internal event Action<bool>? FocusChanged;

    internal event Action? BackgroundTick;

    internal event Action? Quitting;

    internal event Action<Exception>? ExceptionCaught;

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public Host Host { get; }

    public InputQueue Input { get; } = new();

    public Mixer Mixer { get; }

    public PointerRouter PointerRouter { get; } = new();

    public bool HasFocus { get; private set; } = true;

    public int TargetFrameRate { get; internal set; } = 60;

    internal long Frame { get; private set; }

    internal double Now { get; private set; }

    internal float DeltaTime { get; private set; }

    internal TimeSpan RealTime => Host.Clock.GetElapsedTime(startTimestamp);

    internal SettingsFile Settings { get; }

    internal FrameScheduler Tasks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal ComponentLoop Components { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal SceneSet Scenes { get; } = new();


    /// <summary>Advances the run by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        Frame++;
        DeltaTime = deltaTime;
        Now += deltaTime;

        Mixer.Advance(deltaTime);
        Input.BeginFrame();
        Tasks.BeginFrame(Frame, Now);
        Guard.Run(PointerRouter, static router => router.Update());
        Physics.Step(deltaTime);
        Components.Update();
        Routines.Resume(Frame, Now);
        Components.LateUpdate();
        Layout.Flush();
        Tasks.EndFrame();
        Scenes.EndFrame();
        Layout.Flush();
        Settings.SaveChanges();
    }

    /// <summary>Sends the application to the background or brings it back.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        foreach (var handler in Delegate.EnumerateInvocationList(FocusChanged))
        {
            Guard.Run(() => handler(hasFocus));
        }

        Settings.SaveChanges(retry: true);
    }

    /// <summary>Lets the game look at the clock while it is in the background.</summary>
    public void TickInBackground()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(BackgroundTick))
        {
            Guard.Run(handler);
        }

        Settings.SaveChanges();
    }

    /// <summary>Blocks until work off the frame has ended, so that the next frame is sure to see its results.</summary>
    public void WaitForBackgroundWork() => Tasks.WaitForBackgroundWork();

    /// <summary>Quits: the game is told, every scene is unloaded and the settings are written.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            Guard.Run(handler);
        }

        Scenes.UnloadEverything();
        Settings.SaveChanges(retry: true);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    /// <summary>A place of its own in every run's list of run-local values.</summary>
    internal static int NewLocalPlace() => Interlocked.Increment(ref localPlaces) - 1;

    internal object? GetLocal(int place) => place < locals.Length ? locals[place] : null;

    internal void SetLocal(int place, object value)
    {
        if (place >= locals.Length)
        {
            Array.Resize(ref locals, Math.Max(place + 1, locals.Length * 2));
        }

        locals[place] = value;
    }

    internal bool IsFirstReport(Exception exception) => reported.TryAdd(exception, null);

    internal void Report(Exception exception) => ExceptionCaught?.Invoke(exception);
}
