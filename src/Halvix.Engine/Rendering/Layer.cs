namespace Halvix.Engine.Rendering;

/// <summary>A tree that is on the screen: a canvas, or a root of the world seen through the main camera.</summary>
internal readonly record struct Layer(SceneObject Root, Matrix3x2 ToScreen, float Order)
{
    private const float WORLD_ORDER = -0.5f;

    /// <summary>Fills <paramref name="layers"/> with what is on the screen, bottom first.</summary>
    public static void Collect(List<Layer> layers)
    {
        layers.Clear();
        var camera = Camera.Main;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.GetComponent<Canvas>() is { } canvas)
                {
                    Insert(layers, new Layer(root, Matrix3x2.Identity, canvas.Order));
                }
                else if (camera?.SceneObject.Scene == scene)
                {
                    Insert(layers, new Layer(root, camera.WorldToView, WORLD_ORDER));
                }
            }
        }
    }

    private static void Insert(List<Layer> layers, Layer layer)
    {
        var index = layers.Count;
        while (index > 0 && layers[index - 1].Order > layer.Order)
        {
            index--;
        }

        layers.Insert(index, layer);
    }
}
