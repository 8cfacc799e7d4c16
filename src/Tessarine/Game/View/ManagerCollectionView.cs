using Game.RoutedStates.States;

namespace Game.View;

/// <summary>The screen that lists every manager.</summary>
public sealed class ManagerCollectionView : BaseView
{
    public override Type StateType => typeof(ManagerCollectionState);
}
