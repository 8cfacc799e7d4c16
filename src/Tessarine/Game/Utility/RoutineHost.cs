using Halvix.Engine;

namespace Game.Utility;

/// <summary>Carries the routines of code that has no component of its own, across scene loads.</summary>
public sealed class RoutineHost : Component
{
    protected override void OnCreated() => SceneObject.SurviveSceneLoads();
}
