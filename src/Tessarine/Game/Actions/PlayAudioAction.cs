using Game.Commands;
using Game.Configuration;
using Halvix.Engine.UI;

namespace Game.Actions;

/// <summary>Plays a sound whenever the button on the same object is clicked.</summary>
public sealed class PlayAudioAction : BaseAction<PlayAudioCommand, AudioType>
{
    public required AudioType AudioType { get; init; }

    public void OnButtonPressed() => Execute(AudioType);

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked -= OnButtonPressed;
            button.Clicked += OnButtonPressed;
        }
    }
}
