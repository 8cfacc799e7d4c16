/*
 * Draws one shot of a clip, blending it with the shot before it during the first half second. Draw
 * picks the kind of change and has DrawAt paint one or both shots, the new one last. The earlier
 * shot is drawn at times past its own end, so its idle motion carries on instead of freezing.
 */
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>A stretch of a clip with one cast of pieces, of which later ones cover earlier ones.</summary>
internal sealed record Shot(float Seconds, Transition Transition, Piece[] Pieces)
{
    private const float TRANSITION_SECONDS = 0.5f;

    public IEnumerable<Piece> AllPieces => Pieces.SelectMany(piece => piece.WithAllHeld());

    public void Draw(Painter painter, float time, Shot? previous)
    {
        var t = EaseCurve.EaseInOutQuad.Evaluate(time / TRANSITION_SECONDS);
        if (previous is null || Transition == Transition.Cut || t == 1)
        {
            DrawAt(painter, time, default);
        }
        else if (Transition == Transition.Iris)
        {
            // Grows to the screen's diagonal, as a circle must to reach the corners: on a screen
            // of 300 by 400 it ends at 500.
            var diameter = Screen.Size.Length() * t;
            previous.DrawAt(painter, previous.Seconds + time, default);
            painter.BeginClip(Rect.Around(Screen.Size / 2, new Vector2(diameter)), diameter / 2);
            DrawAt(painter, time, default);
            painter.End();
        }
        else
        {
            // The two shots stay exactly one screen apart: halfway through PanRight the old one is
            // at minus half the width and the new one at plus half.
            var pan = Screen.Size * Transition switch
            {
                Transition.PanRight => Vector2.UnitX,
                Transition.PanLeft => -Vector2.UnitX,
                Transition.PanUp => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            previous.DrawAt(painter, previous.Seconds + time, -pan * t);
            DrawAt(painter, time, pan * (1 - t));
        }
    }

    public void Prepare(Painter painter)
    {
        // Goes through the outermost pieces only, as each prepares those it holds.
        foreach (var piece in Pieces)
        {
            piece.Prepare(painter);
        }
    }

    private void DrawAt(Painter painter, float time, Vector2 offset)
    {
        var matrix = painter.Matrix;
        painter.Matrix = Matrix3x2.CreateTranslation(offset) * matrix;
        // Set after the matrix so that the clip moves with the shot, and pieces reaching past its
        // edge do not show over the neighbouring shot in a pan.
        painter.BeginClip(new Rect(default, Screen.Size));
        foreach (var piece in Pieces)
        {
            piece.Draw(painter, time);
        }

        painter.End();
        painter.Matrix = matrix;
    }
}
