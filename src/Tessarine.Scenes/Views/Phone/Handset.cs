namespace Tessarine.Scenes.Views.Phone;

/// <summary>The company phone itself, which its home screen and its apps share.</summary>
internal static class Handset
{
    public const float SCREEN_WIDTH = 420;
    public const float SCREEN_HEIGHT = 860;
    public const float SCREEN_RADIUS = 36;

    public static Image Picture(string name) => Ui.Picture($"phone/{name}");

    /// <summary>The lit part of the phone, with the status bar over its content.</summary>
    public static SceneObject Screen(params IEnumerable<EngineObject> content) => Ui.Node([
            .. content,
            Picture("status").Pinned(Anchor.Top, 0, -8),
            Ui.Label(Lettering.Light(16), "11:58").Pinned(Anchor.TopLeft, 34, -12),
        ])
        .With(new PointerArea())
        .Sized(SCREEN_WIDTH, SCREEN_HEIGHT);

    public static Button Close() => Buttons.Close().At(222, 432);
}
