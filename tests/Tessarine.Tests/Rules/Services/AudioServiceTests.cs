/*
 * Judges sound by listening to the game's output after each change, starting from a map where
 * music plays. The switches are checked after a restart, so they must be stored, and the pause is
 * checked by pushing and popping states.
 */
using Game.Commands;
using Game.Configuration;
using Game.Services.AudioService;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models.Popup;

namespace Tessarine.Tests.Rules.Services;

public sealed class AudioServiceTests
{
    [Fact]
    public void Each_switch_silences_its_own_sound_and_is_remembered()
    {
        using var game = GameDriver.AtMap();
        Assert.True(IsAudible(game));

        game.Resolve<AudioService>().SetMusicEnabled(false);
        game.Restart();
        Assert.False(IsAudible(game));
        // With the music off, what is heard here must come from the effects.
        foreach (var effect in Enum.GetValues<AudioType>())
        {
            game.Resolve<PlayAudioCommand>().Execute(effect);
            Assert.True(IsAudible(game));
        }

        game.Resolve<AudioService>().SetSfxEnabled(false);
        game.Restart();
        game.Resolve<PlayAudioCommand>().Execute(AudioType.Build);
        Assert.False(IsAudible(game));
    }

    [Fact]
    public void The_music_pauses_for_as_long_as_a_video_is_on_the_route()
    {
        using var game = GameDriver.AtMap();
        game.Resolve<PlayDefaultRewardedVideoCommand>().Execute();
        game.Resolve<PushPopupStateCommand>().Execute(PopupData.ErrorPopupData);
        game.Resolve<PopStateCommand>().Execute().Forget();
        // The popup that lay over the video is gone, but the video is still on the route, so the
        // music must stay paused.
        Assert.False(IsAudible(game));

        game.Resolve<PopStateCommand>().Execute().Forget();
        Assert.True(IsAudible(game));
    }

    /// <summary>
    /// A peak of 0.01 or less counts as silence.
    /// </summary>
    private static bool IsAudible(GameDriver game) => game.Listen(3).Max() > 0.01f;
}
