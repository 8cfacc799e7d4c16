namespace Tessarine.Scenes.Map.Buildings;

/// <summary>An operation's four looks. Points are measured from the top left of a picture, with y downwards.</summary>
internal sealed record BuildingModel(float GroundX, float GroundY, BuildingModel.Stage[] Stages)
{
    /// <summary>One look; <c>Top</c> is the height in its picture where the building ends.</summary>
    public sealed record Stage(string Picture, float Top, Piece[] Parts);

    /// <summary>A moving picture, whose pivot is laid on a point of its stage's picture.</summary>
    public sealed record Piece(
        string Picture, float X, float Y, float PivotX, float PivotY, float Scale, Movement Motion, float Amount, float Period);
}
