namespace Tessarine.Scenes.Map;

/// <summary>The building step that sets something on the map moving.</summary>
internal static class Moves
{
    public static T Moving<T>(this T target, Movement movement, float amount, float period)
        where T : EngineObject => target.With(new Mover(movement, amount, period));
}
