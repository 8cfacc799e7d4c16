/*
 * Passes the sound's type to AudioService; PlayAudioAction runs this on a button click.
 */
using Game.Configuration;
using Game.Services.AudioService;

namespace Game.Commands;

/// <summary>Plays a sound effect.</summary>
public sealed class PlayAudioCommand(AudioService audioService) : Command<AudioType>
{
    public override void Execute(AudioType value) => audioService.PlayAudio(value);
}
