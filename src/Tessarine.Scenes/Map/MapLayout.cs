namespace Tessarine.Scenes.Map;

/// <summary>The measures of the harbour. Its origin is its bottom left corner.</summary>
internal static class MapLayout
{
    public const int ISLANDS = 9;
    public const float HEIGHT = 2990;
    public const float HORIZON = HEIGHT - 330;

    /// <summary>The HUD leaves the screen free between these two heights.</summary>
    public const float CLEAR_BOTTOM = 105;
    public const float CLEAR_TOP = Screen.HEIGHT - 170;

    public static readonly Vector2 Origin = new(Screen.WIDTH / 2, 300);
    public static readonly Vector2 Step = new(115, 260);

    /// <summary>The middle of an island's ground.</summary>
    public static Vector2 Island(int index) => Origin + (Step * new Vector2(index == ISLANDS - 1 ? 0 : Side(index), index));

    /// <summary>A point in the open water opposite an island, measured from the middle of that water.</summary>
    public static Vector2 Bay(int index, float outwards, float up) =>
        new(Origin.X - (Side(index) * (165 + outwards)), Island(index).Y + 50 + up);

    private static int Side(int index) => index % 2 == 0 ? 1 : -1;
}
