using Game.RoutedStates.States;

namespace Game.View;

/// <summary>The screen that offers the boosts which can be taken at any time.</summary>
public sealed class GeneratorBoostView : BaseView
{
    public override Type StateType => typeof(GeneratorBoostState);
}
