namespace Halvix.Engine.Rendering;

/// <summary>What a renderer did for one frame, so that a slow frame can be told from a slow machine.</summary>
/// <param name="Steps">How many steps the frame's drawing has.</param>
/// <param name="StepsDrawn">
/// How many steps were drawn, a step once for each changed rectangle it reaches; none when the frame was the same as the
/// one before.
/// </param>
/// <param name="DrawnShare">The share of the canvas that was drawn again, from 0 to 1.</param>
/// <param name="PicturesPainted">How many pictures and texts the frame waited for while they were painted.</param>
/// <param name="MovedShare">The share of the canvas whose pixels a scroll moved before anything was drawn.</param>
public readonly record struct FrameReport(int Steps, int StepsDrawn, float DrawnShare, int PicturesPainted, float MovedShare)
{
    public override string ToString() =>
        $"drew {DrawnShare * 100:0} % of the canvas{(MovedShare > 0 ? $" after moving {MovedShare * 100:0} % of it" : "")}, "
            + $"{StepsDrawn} times a step of {Steps}, and painted {PicturesPainted} pictures";
}
