using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>Plays a storyboard into a render texture. When it is not playing, the frame it has reached stays on show.</summary>
public sealed class ClipPlayer : Component
{
    /// <summary>Another clip starts out stopped, at its beginning. Without one the texture is empty.</summary>
    public Storyboard? Clip
    {
        get;
        set
        {
            field = value;
            IsPlaying = false;
            Time = 0;
        }
    }

    public RenderTexture? TargetTexture
    {
        get;
        set
        {
            field?.Release();
            field = value;
            field?.Source = Draw;
        }
    }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip?.Length ?? 0;

    /// <summary>The moment on show, in seconds from the clip's beginning.</summary>
    public float Time { get; set => field = Math.Clamp(value, 0, Length); }

    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;

    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (IsPlaying)
        {
            var next = Time + Engine.Time.DeltaTime;
            Time = IsLooping ? next % Length : next;
            IsPlaying = Time < Length;
        }
    }

    private void Draw(Painter painter)
    {
        if (Clip is not null && TargetTexture is not null)
        {
            painter.Matrix = Matrix3x2.CreateScale(TargetTexture.Size / Screen.Size) * painter.Matrix;
            Clip.Draw(painter, Time);
        }
    }
}
