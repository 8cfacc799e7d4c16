using Halvix.Engine;

namespace Game.Loading.Installer;

/// <summary>The composition root of the game scene, and the word that start-up has finished.</summary>
public sealed class TessarineInstaller : Component
{
    private static readonly RunLocal<bool> done = new();
    private static readonly RunLocal<Action?> installFinished = new();

    /// <summary>Set at the very end of start-up, and kept when the scene is reloaded.</summary>
    public static bool InitializationDone
    {
        get => done.Value;
        set => done.Value = value;
    }

    /// <summary>Invoked once at the very end of each start-up.</summary>
    public static Action? OnInstallFinished
    {
        get => installFinished.Value;
        set => installFinished.Value = value;
    }
}
