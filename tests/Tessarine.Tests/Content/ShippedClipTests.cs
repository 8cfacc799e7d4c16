/*
 * Loads the storyboard of each rewarded video on a headless engine and checks its length, then
 * that no text key is used twice within or across the clips. Each language is then chosen in turn
 * to see that the texts exist and fit.
 */
using Game.Commands;
using Halvix.Engine.Clips;
using Halvix.Engine.Content;
using Tessarine.Driver;

namespace Tessarine.Tests.Content;

public sealed class ShippedClipTests
{
    [Fact]
    public void Every_video_is_a_half_minute_clip_of_its_own_whose_texts_fit_in_every_language()
    {
        using var engine = new HeadlessEngine();
        var clips = PlayRewardedVideoCommand.Videos.Select(key => engine.Await(Catalog.LoadAsync<Storyboard>(key))).ToList();
        var wordings = clips.SelectMany(clip => clip.Wordings).ToList();

        Assert.All(clips, clip => Assert.InRange(clip.Length, 25, 29.9f));
        Assert.Distinct(wordings.Select(wording => wording.Key));
        foreach (var language in Languages.All)
        {
            // The choice applies to the lookups that follow, so it must come before the query,
            // which ToList runs while this language is still chosen.
            Languages.Choose(language);
            Assert.Empty(wordings.Where(wording => !Languages.TryGet(wording.Key, out _) || wording.Overflows)
                .Select(wording => $"{language.Code}: {wording.Key}")
                .ToList());
        }
    }
}
