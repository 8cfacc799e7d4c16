using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>The running application and what its host provides.</summary>
public static class Application
{
    /// <summary>Raised with false on going to the background, and with true before the first frame after it.</summary>
    public static event Action<bool> FocusChanged
    {
        add => Runtime.Current.FocusChanged += value;
        remove => Runtime.Current.FocusChanged -= value;
    }

    /// <summary>Raised about once a second while the application is in the background, where no frames run.</summary>
    public static event Action BackgroundTick
    {
        add => Runtime.Current.BackgroundTick += value;
        remove => Runtime.Current.BackgroundTick -= value;
    }

    /// <summary>Raised once, before the scenes are unloaded for good. No frame follows.</summary>
    public static event Action Quitting
    {
        add => Runtime.Current.Quitting += value;
        remove => Runtime.Current.Quitting -= value;
    }

    /// <summary>Raised for each exception that no code of the game caught.</summary>
    public static event Action<Exception> ExceptionCaught
    {
        add => Runtime.Current.ExceptionCaught += value;
        remove => Runtime.Current.ExceptionCaught -= value;
    }

    public static Host Host => Runtime.Current.Host;

    public static IDevice Device => Host.Device;

    public static string Version => Host.Version;

    public static bool IsDevelopmentBuild => Host.IsDevelopmentBuild;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>
    /// Has the full collection that follows heavy loading now, where it cannot be seen, instead of in the middle of play.
    /// It stops the whole process, so only an executable that has asked for it in its runtime settings gets it.
    /// </summary>
    public static void CollectAfterLoading() => _ = CollectIfAskedFor("Halvix.Engine.CollectAfterLoading");

    /// <summary>
    /// Has a full collection on going to the background, where no frame runs, and gives the native heap's free pages back.
    /// During play no full collection comes, so as not to stop a frame, and what outlived the young generations and died
    /// after stays in the heap: a few MB an hour. What the collection's finalizers free is given back the next time. Only
    /// an executable that has asked for it in its runtime settings gets it.
    /// </summary>
    public static void CollectInBackground()
    {
        if (CollectIfAskedFor("Halvix.Engine.CollectInBackground"))
        {
            NativeHeap.ReturnFreePages();
        }
    }

    private static bool CollectIfAskedFor(string setting)
    {
        var isWanted = AppContext.TryGetSwitch(setting, out var isSet) && isSet;
        if (isWanted)
        {
            GC.Collect();
        }

        return isWanted;
    }
}
