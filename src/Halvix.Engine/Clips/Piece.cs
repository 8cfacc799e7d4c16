/*
 * Draws a piece and, recursively, the pieces it holds, at a given time. Draw copies the resting
 * pose, lets the idle motion and then the cues alter the copy, and paints box, picture, text and
 * held pieces in that order, each over the last. Position and opacity pass down through the
 * painter's matrix and alpha, which are put back before returning. Nothing is remembered between
 * frames.
 */
using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>One thing in a shot: a box, a picture, a text or all three, and the pieces that move with it.</summary>
internal sealed class Piece(Pose rest, Rect rect)
{
    private static readonly Color silhouette = new(0.06f, 0.05f, 0.14f);

    public BoxSprite? Box { get; init; }

    public Wording? Wording { get; init; }

    public bool IsMirrored { get; init; }

    /// <summary>Cuts off what it holds at the edge of its box.</summary>
    public bool Crops { get; init; }

    public Idle Idle { get; init; }

    public Cue[] Cues { get; init; } = [];

    public Piece[] Held { get; init; } = [];

    public Sprite? Art => rest.Art;

    public IEnumerable<Piece> WithAllHeld() => Held.SelectMany(piece => piece.WithAllHeld()).Prepend(this);

    public void Draw(Painter painter, float time)
    {
        var pose = rest;
        // Comes before the cues because the idle phase depends on the position, which must still
        // be the resting one; a moving cue would otherwise change the rhythm.
        pose.Apply(Idle, time);
        foreach (var cue in Cues)
        {
            cue.Apply(ref pose, time);
        }

        // Leaves out the held pieces too, and returns before the painter's state is touched.
        if (!pose.IsVisible)
        {
            return;
        }

        var (outerMatrix, outerAlpha) = (painter.Matrix, painter.Alpha);
        // The piece's own matrix comes first, so that its pose is measured from the centre of its
        // holder.
        var matrix = pose.Matrix * outerMatrix;
        (painter.Matrix, painter.Alpha) = (matrix, outerAlpha * pose.Alpha);
        if (Box is not null)
        {
            painter.Draw(Box, rect);
        }

        if (pose.Art is not null)
        {
            // Only the picture is mirrored; the plain matrix returns before the text, which would
            // otherwise read backwards.
            painter.Matrix = Facing(matrix);
            DrawArt(painter, pose.Art, pose);
            painter.Matrix = matrix;
        }

        Wording?.Draw(painter);
        DrawHeld(painter, time);
        (painter.Matrix, painter.Alpha) = (outerMatrix, outerAlpha);
    }

    /// <summary>Has its pictures painted ahead of time, so that none is missing from the first frames it is due in.</summary>
    public void Prepare(Painter painter)
    {
        var outerMatrix = painter.Matrix;
        var matrix = rest.Matrix * outerMatrix;
        painter.Matrix = Facing(matrix);
        // Drawn with no opacity, so nothing shows. Pictures that cues bring in later are drawn the
        // same way below.
        Art?.Draw(painter, rect, Color.White.WithAlpha(0));
        foreach (var cue in Cues)
        {
            cue.Art?.Draw(painter, rect, Color.White.WithAlpha(0));
        }

        painter.Matrix = matrix;
        foreach (var piece in Held)
        {
            piece.Prepare(painter);
        }

        painter.Matrix = outerMatrix;
    }

    private Matrix3x2 Facing(Matrix3x2 matrix) => IsMirrored ? Matrix3x2.CreateScale(-1, 1) * matrix : matrix;

    private void DrawArt(Painter painter, Sprite art, Pose pose)
    {
        var tint = Color.Lerp(silhouette, Color.White, pose.Light);
        if (pose.Traced == 1)
        {
            painter.Draw(art, rect, tint);
            return;
        }

        // The way round is twice the width: rightwards along the upper half, then leftwards along
        // the lower. For a width of 100, a quarter traced gives 50, half of the upper part; three
        // quarters gives 150, all of the upper part and 50 of the lower from the right.
        var travelled = rect.Width * 2 * pose.Traced;
        DrawPart(new Rect(new(rect.Min.X, 0), new(rect.Min.X + travelled, rect.Max.Y)));
        DrawPart(new Rect(new(rect.Max.X - Math.Max(0, travelled - rect.Width), rect.Min.Y), new(rect.Max.X, 0)));

        void DrawPart(Rect part)
        {
            painter.BeginClip(part);
            painter.Draw(art, rect, tint);
            painter.End();
        }
    }

    private void DrawHeld(Painter painter, float time)
    {
        if (Crops)
        {
            var style = Box?.Style ?? default;
            // Clips inside the outline so that held pieces do not cover it: an outline of 4 and a
            // radius of 12 give an inset of 4 and a radius of 8.
            painter.BeginClip(rect.Inflate(-style.OutlineWidth), Math.Max(0, style.Radius - style.OutlineWidth));
        }

        foreach (var piece in Held)
        {
            piece.Draw(painter, time);
        }

        if (Crops)
        {
            painter.End();
        }
    }
}
