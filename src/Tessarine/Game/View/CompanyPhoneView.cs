using Game.RoutedStates.States;

namespace Game.View;

/// <summary>The company phone's home screen.</summary>
public sealed class CompanyPhoneView : BaseView
{
    public override Type StateType => typeof(CompanyPhoneState);
}
