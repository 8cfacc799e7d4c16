namespace Tessarine.Scenes.Look;

/// <summary>Takes the pointer for a moment after a purchase, so that the second half of a double click buys nothing.</summary>
internal sealed class DoubleClickGuard : PointerArea
{
    private const float SECONDS = 0.35f;

    public DoubleClickGuard() => Enabled = false;

    public void Raise()
    {
        Enabled = true;
        Tween.Sequence(Tween.Delay(SECONDS), Tween.Call(() => Enabled = false)).Play(this);
    }

    protected override void OnDisabled() => Enabled = false;
}
