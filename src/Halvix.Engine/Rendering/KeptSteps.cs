namespace Halvix.Engine.Rendering;

/// <summary>
/// Where the steps that a graphic wrote in a frame lie in that frame's list, and what they showed in its lists of
/// paintings used, with everything that they depend on beside the graphic itself.
/// </summary>
internal sealed class KeptSteps
{
    /// <summary>The painter whose lists they lie in; 0 for none.</summary>
    public int Painter;

    public long Frame;

    public int Start;

    public int End;

    public int FirstPicture;

    public int EndOfPictures;

    public int FirstBox;

    public int EndOfBoxes;

    /// <summary>Whose step the next one would have been, and its ordinal, had it been written by the same owner.</summary>
    public object? Owner;

    public int NextOrdinal;

    public Matrix3x2 Matrix;

    public Rect Rect;

    public float Alpha;

    public Rect Clip;

    public Cover? Cover;

    public int Changes;

    /// <summary>Takes the graphic's rectangle and opacity, and what it draws as it stands now.</summary>
    public void Set(in Rect rect, float alpha, int changes)
    {
        (Rect, Alpha) = (rect, alpha);

        // Something set while it was being drawn is drawn in the next frame.
        Painter = changes == Changes ? Painter : 0;
    }
}
