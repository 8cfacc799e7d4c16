using Halvix.Engine;

namespace Halvix.SceneManagement;

/// <summary>Scene loads as routines. A load that fails ends its routine with that failure.</summary>
public static class SceneLoader
{
    public static IEnumerable<Wait> LoadSceneAsync(string sceneName) => Loader(sceneName, LoadSceneMode.Replace);

    public static IEnumerable<Wait> LoadSceneAdditiveAsync(string sceneName) => Loader(sceneName, LoadSceneMode.Additive);

    public static IEnumerable<Wait> Loader(string sceneName, LoadSceneMode loadSceneMode)
    {
        var load = SceneManager.LoadSceneAsync(sceneName, loadSceneMode);
        while (!load.IsCompleted)
        {
            yield return Wait.NextFrame;
        }

        load.GetAwaiter().GetResult();
    }
}
