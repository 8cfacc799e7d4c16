namespace Halvix.Engine;

/// <summary>Whether a scene is loaded in place of the loaded scenes or beside them.</summary>
public enum LoadSceneMode
{
    Replace,
    Additive,
}
