using System.Text.Json.Nodes;
using Halvix.Engine.Text;

namespace Halvix.Engine.Clips;

/// <summary>A piece as a storyboard's file writes it. Places are measured as in the art: rightwards and downwards.</summary>
internal sealed record PieceScript
{
    /// <summary>Its centre, from the screen's top left corner or from the centre of the piece that holds it.</summary>
    public float[] At { get; init; } = [0, 0];

    /// <summary>Its width and height, if not those of its picture.</summary>
    public float[]? Size { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Degrees clockwise.</summary>
    public float Turn { get; init; }

    public float Opacity { get; init; } = 1;

    public string? Art { get; init; }

    public bool Mirror { get; init; }

    /// <summary>The colour of its box; without one it has no box.</summary>
    public string? Fill { get; init; }

    public string? Outline { get; init; }

    public float Radius { get; init; }

    public bool Crop { get; init; }

    /// <summary>A key of the language tables.</summary>
    public string? Text { get; init; }

    public float TextSize { get; init; } = 22;

    public string TextColor { get; init; } = "white";

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    /// <summary>From 0 for text set to the left to 1 for text set to the right.</summary>
    public float Align { get; init; } = 0.5f;

    /// <summary>The room left of, above, right of and below the text.</summary>
    public float[] Margins { get; init; } = [0, 0, 0, 0];

    public Idle Idle { get; init; }

    /// <summary>Such as "0.5 Pop, 2 Shift 40 -10 in 1.5, 4 Become art/cat.svg".</summary>
    public string Cues { get; init; } = "";

    public JsonObject[] Holds { get; init; } = [];
}
