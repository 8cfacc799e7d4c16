namespace Halvix.Engine.Text;

/// <summary>The weights of the typeface.</summary>
public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}
