/*
 * Advances its unfinished tracks by the same time and marks the ended ones in hasEnded until none
 * is left running.
 */
namespace Halvix.Engine.Motion.Tracks;

/// <summary>Plays tracks side by side and ends with the longest.</summary>
internal sealed class TogetherTrack(Track[] tracks) : Track
{
    private readonly bool[] hasEnded = new bool[tracks.Length];

    public override float Advance(float seconds)
    {
        var leastLeft = seconds;
        for (var i = 0; i < tracks.Length; i++)
        {
            // An ended track would start over if advanced again.
            if (!hasEnded[i])
            {
                var left = tracks[i].Advance(seconds);
                hasEnded[i] = left != RUNNING;
                // RUNNING is -1, so one running track outweighs any leftovers; otherwise 3 and 1
                // left give 1.
                leastLeft = Math.Min(leastLeft, left);
            }
        }

        if (leastLeft != RUNNING)
        {
            Array.Clear(hasEnded);
        }

        return leastLeft;
    }

    /// <summary>
    /// A loop beside a track that has ended counts as resting.
    /// </summary>
    public override bool IsResting => tracks.Where((track, i) => !hasEnded[i]).All(static track => track.IsResting);

    public override void Abandon()
    {
        foreach (var track in tracks)
        {
            track.Abandon();
        }
    }
}
