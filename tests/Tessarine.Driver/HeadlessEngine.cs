using Halvix.Engine;
using Halvix.Engine.Audio;
using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;
using SkiaSharp;

namespace Tessarine.Driver;

/// <summary>Runs the engine without a window, on a manual clock and with real pointer events.</summary>
public class HeadlessEngine : IDisposable
{
    public const float FRAME = 1 / 60f;

    private readonly bool ownsMachine;

    /// <param name="machine">A machine to run on and leave behind, for a later run; without one it gets a new one.</param>
    public HeadlessEngine(TestMachine? machine = null)
        : this(machine, startsRuntime: true)
    {
    }

    /// <param name="startsRuntime">False for a driver that makes its own run and hands it to <see cref="Adopt"/>.</param>
    protected HeadlessEngine(TestMachine? machine, bool startsRuntime)
    {
        ownsMachine = machine is null;
        Machine = machine ?? new TestMachine();
        if (startsRuntime)
        {
            Adopt(new Runtime(Machine.CreateHost()));
        }
    }

    public TestMachine Machine { get; }

    public Runtime Runtime { get; private set; } = null!;

    public IReadOnlyCollection<string> Errors => Machine.Log.Errors;

    /// <summary>The names of the clips that were started, in order and however loud.</summary>
    public List<string> PlayedClips { get; } = [];

    /// <summary>Puts an object into the main scene.</summary>
    public static T Add<T>(T root)
        where T : EngineObject
    {
        SceneManager.MainScene.Add(root.SceneObject);
        return root;
    }

    /// <summary>Moves the clock and runs one frame.</summary>
    public virtual void Step(float seconds = FRAME)
    {
        Machine.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.WaitForBackgroundWork();
        Runtime.Step(seconds);
    }

    public void Run(double seconds, float step = FRAME)
    {
        for (var frames = (long)Math.Round(seconds / step); frames > 0; frames--)
        {
            Step(step);
        }
    }

    /// <summary>Runs until the condition holds, and throws when it does not within that much game time.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds = 60, float step = FRAME)
    {
        for (var end = Time.Now + limitSeconds; !condition(); Step(step))
        {
            if (Time.Now > end)
            {
                throw new TimeoutException($"Still waiting after {limitSeconds} s. Errors:\n{string.Join('\n', Errors)}");
            }
        }
    }

    /// <summary>Runs until the task ends, and throws what it failed with.</summary>
    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Press(Vector2 point, bool isRepeat = false)
    {
        Runtime.Input.MovePointer(point);
        Runtime.Input.PressPointer(isRepeat);
        Step();
    }

    public void MoveTo(Vector2 point, int frames = 8)
    {
        var from = Input.PointerPosition;
        for (var frame = 1; frame <= frames; frame++)
        {
            Runtime.Input.MovePointer(Vector2.Lerp(from, point, frame / (float)frames));
            Step();
        }
    }

    public void Release()
    {
        Runtime.Input.ReleasePointer();
        Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Makes a double click of the tap before, as quickly as a hand does.</summary>
    public void TapAgain()
    {
        Run(0.1);
        Press(Input.PointerPosition, isRepeat: true);
        Release();
    }

    /// <summary>Presses at the first point, moves through the others and lets go.</summary>
    public void Drag(params ReadOnlySpan<Vector2> points)
    {
        Press(points[0]);
        foreach (var point in points[1..])
        {
            MoveTo(point);
        }

        Release();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.PressKey(key);
        Step();
    }

    /// <summary>The left channel of the next stretch of sound, as a sound device would pull it.</summary>
    public float[] Listen(double seconds)
    {
        var mix = new float[(int)Math.Round(seconds * Mixer.SAMPLE_RATE) * Mixer.CHANNELS];
        Runtime.Mixer.Pull(mix);
        return [.. mix.Where((_, index) => index % Mixer.CHANNELS == 0)];
    }

    /// <summary>Draws the current frame as a window of that many times the canvas's size would.</summary>
    public static SKBitmap Capture(float scale = 1)
    {
        var bitmap = new SKBitmap((int)(Screen.WIDTH * scale), (int)(Screen.HEIGHT * scale));
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer { IsPatient = true };
        renderer.Render(canvas, bitmap.Width, bitmap.Height);
        return bitmap;
    }

    public static void SavePng(string path, float scale = 1)
    {
        using var bitmap = Capture(scale);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected void Adopt(Runtime runtime)
    {
        Runtime = runtime;
        Runtime.Mixer.ClipStarted += (_, clip) => PlayedClips.Add(clip.Name);
    }

    protected virtual void Dispose(bool disposing)
    {
        Runtime.Dispose();
        if (ownsMachine)
        {
            Machine.Dispose();
        }
    }
}
