using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Map.Buildings;

/// <summary>Makes a press on a building a press on the button that its node shows.</summary>
internal sealed class BuildingButton : MapButton
{
    private Button? pressed;

    private Button? Target => GetComponentInParent<BuildingSite>()?.Cue?.Button;

    public override bool LooksPressableAt(Vector2 point) => Target is not null;

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        pressed = Target;
        pressed?.OnPointerDown();
    }

    public override void OnPointerUp()
    {
        base.OnPointerUp();
        pressed?.OnPointerUp();
    }

    public override void OnClick() => Target?.OnClick();
}
