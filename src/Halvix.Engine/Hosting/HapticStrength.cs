namespace Halvix.Engine.Hosting;

/// <summary>How hard a haptic pulse is.</summary>
public enum HapticStrength
{
    Light,
    Medium,
}
