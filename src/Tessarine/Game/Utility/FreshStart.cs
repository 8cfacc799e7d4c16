using Halvix.Engine;
using Halvix.Engine.Content;

namespace Game.Utility;

/// <summary>The last step of deleting a player: this device forgets them and the game begins as on a first run.</summary>
public static class FreshStart
{
    public static void Begin()
    {
        StoredSettings.DeleteAll();
        Languages.Forget();
        SceneManager.LoadFirstScene();
    }
}
