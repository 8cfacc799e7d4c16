/*
 * Turns a clip's JSON file into a Storyboard. Read parses the shots, loads the kit, then builds
 * each shot's pieces: WithStock merges a piece with its stock piece as raw JSON, and ReadPiece
 * makes a Piece of the result, going back to ReadPieces for the ones it holds. The kit has to be
 * set before the first piece is read, because WithStock looks names up in it. Places in the file
 * run down from the top left, so Upright flips them for a y that points up.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Halvix.Engine.Content;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;

namespace Halvix.Engine.Clips;

/// <summary>
/// Reads a storyboard's file: a list of "Shots" and the "Kit", a file of stock pieces by name. A piece that is "Like" a stock
/// piece has all that the stock piece says, except where it says otherwise, and holds the pieces of both.
/// </summary>
/// <param name="picture">The picture in a file, by its path in the content folder.</param>
internal sealed class StoryboardReader(ContentFolder folder, Func<string, SvgSprite> picture)
{
    private const string LIKE = "Like";
    private const float OUTLINE_WIDTH = 3.5f;
    private const float SMALLEST_TEXT = 16;

    /// <summary>
    /// Enums are read by name. An unknown property, a null where none is allowed or a missing
    /// required parameter throws, so a misspelt name fails the load instead of being passed over.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private Dictionary<string, JsonObject> kit = [];

    public Storyboard Read(string file)
    {
        var script = ReadJson<Script>(file);
        if (script.Shots.Length == 0 || script.Shots.Any(shot => shot.Seconds <= 0))
        {
            throw new InvalidDataException("A clip needs shots, and every shot some time.");
        }

        kit = script.Kit is null ? [] : ReadJson<Dictionary<string, JsonObject>>(folder.Locate(script.Kit));
        var topLeft = new Vector2(0, Screen.HEIGHT);
        Shot[] shots =
            [.. script.Shots.Select(shot => new Shot(shot.Seconds, shot.Transition, ReadPieces(shot.Pieces, topLeft)))];

        // The later shots have time to get ready while the first one plays.
        foreach (var picture in shots[0].AllPieces.Select(piece => piece.Art).OfType<SvgSprite>())
        {
            picture.Prepare();
        }

        return new Storyboard(shots);
    }

    private static Vector2 Pair(float[] numbers) =>
        numbers is [var x, var y] ? new Vector2(x, y) : throw new InvalidDataException("A place or a size takes two numbers.");

    /// <summary>
    /// With the screen's top left as origin, a place of [100, 50] becomes (100, -50) and lands 50
    /// below the top edge.
    /// </summary>
    private static Vector2 Upright(float[] place) => Pair(place) * new Vector2(1, -1);

    /// <summary>
    /// The invariant culture keeps "0.5" one half on a device whose language writes a decimal
    /// comma.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static BoxSprite ReadBox(string fill, PieceScript script) => new(new BoxStyle(Color.Parse(fill), script.Radius)
    {
        Outline = script.Outline is null ? default : Color.Parse(script.Outline),
        OutlineWidth = script.Outline is null ? 0 : OUTLINE_WIDTH,
    });

    private static Wording ReadWording(string key, PieceScript script, Rect rect)
    {
        var style = new TextStyle(script.TextSize, Color.Parse(script.TextColor), script.Weight)
        {
            MinSize = SMALLEST_TEXT,
            Wraps = true,
            BalancesLines = true,
            LineHeight = 1.2f,
            Alignment = new Vector2(script.Align, 0.5f),
        };
        // Margins come as left, top, right, bottom. As y points up, bottom raises Min and top
        // lowers Max.
        return script.Margins is [var left, var top, var right, var bottom]
            ? new Wording(key, style, new Rect(rect.Min + new Vector2(left, bottom), rect.Max - new Vector2(right, top)))
            : throw new InvalidDataException("Margins take four numbers.");
    }

    private static T ReadJson<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file), options) ?? throw new InvalidDataException($"'{file}' is empty.");

    /// <summary>
    /// Merging comes before deserializing because only the JSON still shows which properties were
    /// written; afterwards a default would look like a value and hide the stock piece's.
    /// </summary>
    private Piece[] ReadPieces(JsonObject[] pieces, Vector2 origin) =>
        [.. pieces.Select(piece => ReadPiece(WithStock(piece).Deserialize<PieceScript>(options)!, origin))];

    private JsonObject WithStock(JsonObject piece)
    {
        if (piece[LIKE]?.ToString() is not { } name)
        {
            // The copy matters: the caller writes into what it gets, and without it one piece's
            // changes would stay in the kit for the next.
            return piece.DeepClone().AsObject();
        }

        var whole = WithStock(kit.GetValueOrDefault(name) ?? throw new InvalidDataException($"The kit has no '{name}'."));
        foreach (var (property, value) in piece.Where(entry => entry.Key != LIKE))
        {
            // Only Holds is joined, stock first: [a, b] and [c] give [a, b, c]. Any other property
            // replaces the stock one whole, so a Size of [10, 20] under one of [5, 5] becomes [5,
            // 5]. Nodes are cloned because a JSON node can have only one parent.
            whole[property] = (property, whole[property], value) is (nameof(PieceScript.Holds), JsonArray stock, JsonArray own)
                ? new JsonArray([.. stock.Concat(own).Select(held => held?.DeepClone())])
                : value?.DeepClone();
        }

        return whole;
    }

    private Piece ReadPiece(PieceScript script, Vector2 origin)
    {
        var art = script.Art is null ? null : picture(script.Art);
        // A given Size wins, then the picture's own; a piece with neither gets a size of zero.
        var rect = Rect.Around(default, script.Size is null ? art?.Size ?? default : Pair(script.Size));
        var cues = script.Cues.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var rest = new Pose(art, origin + Upright(script.At), script.Scale, -script.Turn) { Alpha = script.Opacity };
        return new Piece(rest, rect)
        {
            Box = script.Fill is null ? null : ReadBox(script.Fill, script),
            Wording = script.Text is null ? null : ReadWording(script.Text, script, rect),
            IsMirrored = script.Mirror,
            Crops = script.Crop,
            Idle = script.Idle,
            Cues = [.. cues.Select(cue => ReadCue(cue.Split(' ')))],
            Held = ReadPieces(script.Holds, default),
        };
    }

    /// <summary>
    /// "1 Shift 30 40 in 0.5" meets the first arm, which sets "in 0.5" aside and reads the rest
    /// again: start 1, offset (30, -40), then Seconds 0.5. Shift and Become are barred from the
    /// two-word arm, so one without its arguments is refused, as is a time of zero or less after
    /// "in".
    /// </summary>
    private Cue ReadCue(string[] words) => words switch
    {
        [.. var cue, "in", var seconds] when Number(seconds) > 0 => ReadCue(cue) with { Seconds = Number(seconds) },
        [var start, nameof(Move.Become), var art] => new Cue(Number(start), Move.Become) { Art = picture(art) },
        [var start, nameof(Move.Shift), var x, var y] =>
            new Cue(Number(start), Move.Shift) { Offset = Upright([Number(x), Number(y)]) },
        [var start, var name] when Enum.TryParse<Move>(name, out var move) && move is not (Move.Become or Move.Shift) =>
            new Cue(Number(start), move),
        _ => throw new InvalidDataException($"'{string.Join(' ', words)}' is not a cue."),
    };

    private sealed record Script(ShotScript[] Shots, string? Kit = null);

    private sealed record ShotScript(float Seconds, JsonObject[] Pieces, Transition Transition = Transition.Cut);
}
