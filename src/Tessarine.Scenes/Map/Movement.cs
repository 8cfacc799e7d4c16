namespace Tessarine.Scenes.Map;

/// <summary>The endless movements of things on the map, and what the amount of each measures.</summary>
internal enum Movement
{
    /// <summary>Leans either way, by degrees.</summary>
    Sway,

    /// <summary>Turns clockwise, by degrees each period.</summary>
    Spin,

    /// <summary>Goes up and down, by a distance.</summary>
    Bob,

    /// <summary>Goes left and right, by a distance.</summary>
    Drift,

    /// <summary>Drifts, and faces the way it goes.</summary>
    Patrol,

    /// <summary>Travels a distance to the right and starts over.</summary>
    Cross,

    /// <summary>Appears, travels a distance to the right and fades.</summary>
    Ripple,

    /// <summary>Appears, climbs a distance and fades.</summary>
    Rise,

    /// <summary>Dims by a fraction.</summary>
    Blink,

    /// <summary>Swells and shrinks by a fraction.</summary>
    Pulse,
}
