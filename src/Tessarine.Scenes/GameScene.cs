using Game.Composition;
using Game.Core;
using Game.Loading.Installer;
using Game.Utility;
using Tessarine.Backend;
using Tessarine.Scenes.Map;
using Tessarine.Scenes.Views;

namespace Tessarine.Scenes;

/// <summary>The scene that the whole game is played in: the world, the views above it, and what covers them both.</summary>
internal static class GameScene
{
    public const string NAME = "Game";

    public static SceneObject[] Build(IBackend backend)
    {
        Margin.Current = new Margin(Art.Picture("map/wave_1"), Theme.WindowFrame, FrameWidth: 7);

        var context = new SceneContext();
        var map = MapTemplate.Build();
        var views = new SceneObject("Views", new Canvas());
        var tooltip = TooltipTemplate.Build();
        var loadingOverlay = LoadingOverlayTemplate.Build();
        var installer = new TessarineInstaller
        {
            Context = context,
            Backend = backend,
            LoadingOverlay = loadingOverlay,
            TooltipManager = tooltip,
            ViewParent = views,
            ViewTemplates = ViewTemplates.All,
            MapScroller = map.Scroller,
            BaseGeneratorTemplate = new Template<Generator>(NodeTemplate.Build),
        };

        // The installer stands first, so that everything is injected before its hooks run.
        return
        [
            new SceneObject("Installer", context, new ComponentSignalUtility(), installer),
            .. map.Roots,
            views,
            new SceneObject("Overlays", new Canvas { Order = 1 })
                .Containing(Application.IsDevelopmentBuild ? [DebugPanelTemplate.Build()] : [])
                .Containing(tooltip, loadingOverlay),
        ];
    }
}
