using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>A clip: a row of shots the size of the screen. Any moment of it can be drawn without playing up to it.</summary>
public sealed class Storyboard
{
    private readonly Shot[] shots;

    internal Storyboard(Shot[] shots)
    {
        this.shots = shots;
        Length = shots.Sum(shot => shot.Seconds);
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public IEnumerable<Wording> Wordings =>
        shots.SelectMany(shot => shot.AllPieces).Select(piece => piece.Wording).OfType<Wording>();

    internal void Draw(Painter painter, float time)
    {
        var index = 0;
        while (index < shots.Length - 1 && time >= shots[index].Seconds)
        {
            time -= shots[index++].Seconds;
        }

        shots[index].Prepare(painter);
        shots[index].Draw(painter, time, index > 0 ? shots[index - 1] : null);
        if (index < shots.Length - 1 && time > shots[index].Seconds / 2)
        {
            shots[index + 1].Prepare(painter);
        }
    }
}
