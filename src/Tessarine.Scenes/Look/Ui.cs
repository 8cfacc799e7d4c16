using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Look;

/// <summary>The smallest building blocks. Labels, rows and columns fit their content until they are given a size.</summary>
internal static class Ui
{
    /// <summary>An empty object to hold others.</summary>
    public static SceneObject Node(params IEnumerable<EngineObject> children) => new SceneObject("Node").Containing(children);

    /// <summary>An empty object that covers its parent, to hold others.</summary>
    public static SceneObject Layer(params IEnumerable<EngineObject> children) => Node(children).Stretched();

    public static Image Box(Sprite? surface, params IEnumerable<EngineObject> children) =>
        new Image { Sprite = surface }.Containing(children);

    /// <summary>A picture at the size it was drawn for.</summary>
    public static Image Picture(string path)
    {
        var sprite = Art.Picture(path);
        return Box(sprite).Sized(sprite.Size.X, sprite.Size.Y);
    }

    public static Image Icon(string name, float size) => Box(Art.Icon(name)).Sized(size, size);

    /// <summary>Faint ripples all over its parent.</summary>
    public static Wallpaper Waves() => new Wallpaper { Motif = Art.Picture("map/wave_1") }.Stretched();

    /// <summary>An image whose sprite is set later.</summary>
    public static Image Slot(float width, float height) => Box(null).Sized(width, height);

    /// <summary>A label whose text is set later, or is the same in every language.</summary>
    public static Label Label(TextStyle style, string text = "") =>
        new Label { Style = style, Text = text }.Wide(Sizing.Fit).High(Sizing.Fit);

    /// <summary>A label that shows a key of the language tables.</summary>
    public static Label Text(string key, TextStyle style) => Label(style).With(new LocalizedText(key));

    public static RowLayout Row(float spacing, params IEnumerable<EngineObject> children) =>
        new RowLayout { Spacing = spacing }.Wide(Sizing.Fit).High(Sizing.Fit).Containing(children);

    public static ColumnLayout Column(float spacing, params IEnumerable<EngineObject> children) =>
        new ColumnLayout { Spacing = spacing }.Wide(Sizing.Fit).High(Sizing.Fit).Containing(children);

    /// <summary>Takes up the room left in a row or column.</summary>
    public static SceneObject Spacer() => Node().Wide(Sizing.Fill).High(Sizing.Fill);

    /// <summary>An icon followed by a figure.</summary>
    public static RowLayout Amount(string icon, Label figure) =>
        Row(figure.Style.Size / 4, Icon(icon, figure.Style.Size * 1.35f), figure);

    /// <summary>Draws a surface behind a row or column.</summary>
    public static T On<T>(this T group, Sprite surface)
        where T : LayoutGroup => group.With(new Image { Sprite = surface });

    /// <summary>Plays a tween of the object each time it is shown.</summary>
    public static T Playing<T>(this T target, Func<T, Tween> tween)
        where T : EngineObject => target.With(new AutoTween(tween(target)));

    /// <summary>Springs up to its full size each time it is shown.</summary>
    public static T PoppingIn<T>(this T target, float from = 0.85f)
        where T : EngineObject =>
        target.Playing(self => Tween.Sequence(Tween.Scale(self, from), Tween.Scale(self, 1, 0.22f, EaseCurve.EaseOutBack)));
}
