using Game.RoutedStates.States;

namespace Game.View;

/// <summary>The screen that sells managers.</summary>
public sealed class ShopView : BaseView
{
    public override Type StateType => typeof(ShopState);
}
