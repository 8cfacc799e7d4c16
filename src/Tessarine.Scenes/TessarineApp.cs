using Halvix.Engine.Hosting;
using Tessarine.Backend;
using Tessarine.Backend.Embedded;
using Tessarine.Scenes.Map.Buildings;
using Tessarine.Scenes.Minigames;

namespace Tessarine.Scenes;

/// <summary>The whole game, as a window or a test runs it: one run of the engine, its scenes and its backend.</summary>
public sealed class TessarineApp : IDisposable
{
    /// <param name="adjustBackend">Changes the options that the backend would otherwise get.</param>
    public TessarineApp(Host host, Func<EmbeddedBackendOptions, EmbeddedBackendOptions>? adjustBackend = null)
    {
        var options = new EmbeddedBackendOptions(host.DataFolder, Path.Combine(host.ContentFolder, "remote-config"))
        {
            Clock = host.Clock,
            Logger = host.Logger,
        };

        Runtime = new Runtime(host);
        Backend = new EmbeddedBackend(adjustBackend?.Invoke(options) ?? options);
        Application.ExceptionCaught += Backend.CrashReports.ReportUncaught;
        SceneManager.Register(GameScene.NAME, () => GameScene.Build(Backend));
        RegisterDesignedContent();
        SceneManager.LoadFirstScene();
    }

    public Runtime Runtime { get; }

    public IBackend Backend { get; }

    /// <summary>Makes the operations' models and minigames known by the names that the design data gives them.</summary>
    public static void RegisterDesignedContent()
    {
        BuildingTemplate.RegisterModels();
        MinigameScenes.Register();
    }

    public void Step(float deltaTime)
    {
        Backend.Pump();
        Runtime.Step(deltaTime);
    }

    /// <summary>On going to the background, returns only when what was unsaved is on disk: no frame may ever follow.</summary>
    public void SetFocus(bool hasFocus)
    {
        Runtime.SetFocus(hasFocus);
        if (!hasFocus)
        {
            Backend.WaitUntilIdle();
            Application.CollectInBackground();
        }
    }

    /// <summary>To be called about once a second in the background, where no frames run.</summary>
    public void TickInBackground()
    {
        Runtime.TickInBackground();
        Backend.WaitUntilIdle();
    }

    /// <summary>The engine goes first, because the game saves as it quits.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Backend.Dispose();
    }
}
