using Halvix.Engine;

namespace Game.View.ViewWidgets;

/// <summary>Shows its object by fading it in as a whole.</summary>
public sealed class GroupFader : Component
{
    /// <summary>The fraction of the fade that passes each second.</summary>
    public float Speed { get; init; } = 1;

    public void SetActiveAndFadeIn()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(FadeRoutine(0, 1));
    }

    private IEnumerable<Wait> FadeRoutine(float start, float end)
    {
        for (var fraction = 0f; fraction < 1; fraction += Time.DeltaTime * Speed)
        {
            SceneObject.Alpha = float.Lerp(start, end, fraction);
            yield return Wait.NextFrame;
        }

        SceneObject.Alpha = end;
    }
}
