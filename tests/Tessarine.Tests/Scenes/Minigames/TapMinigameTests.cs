/*
 * Plays the minigames that are won by tapping: phishing cards, the help desk and the bot farm.
 * Results are judged by the sounds played, the posts in the feed and the names and faces shown.
 * Cards and Posts search the scene anew on each read, so they follow each deal and each new post.
 * The last tests check that a name keeps one face across screens and that the drawn faces match
 * the people.
 */
using Game.Core.Minigames.Bots;
using Game.Core.Minigames.TapProfiles;
using Game.Services.AudioService;
using Tessarine.Driver.Minigames;
using Tessarine.Scenes.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class TapMinigameTests : GeneratorScreenTest
{
    private static List<Tappable> Cards => Minigame.GetComponentsInChildren<Tappable>();

    private static int Posts => Minigame.GetComponentsInChildren<Bot>().Count;

    [Fact]
    public void A_careful_person_answers_every_tap_and_a_hooked_one_only_the_first_then_with_a_knock_and_neither_wins_by_repetition()
    {
        OpenFromMap(Generators[0]);
        // Sounds from opening the screen are dropped, so that the counts below come from the taps
        // alone.
        Play.PlayedClips.Clear();

        for (var taps = 0; taps < 5; taps++)
        {
            Play.Tap(Minigame.PointAt(Cards.First(card => !card.IsTappable)));
            Play.Tap(Minigame.PointAt(Cards.First(card => card.IsTappable)));
        }

        Assert.False(Minigame.IsWon);
        // Five taps on a careful card give five blocks. Five on a hooked card give one catch and
        // four knocks. Progress sounds for the five blocks and the one catch, which makes six.
        Assert.Equal(
            (5, 1, 6, 4),
            (Heard("phishing_blocked"), Heard("phishing"), Heard("minigame_progress"), Heard("button_cancel")));
    }

    [Fact]
    public void Each_deal_shows_different_people_and_the_careful_ones_move_about()
    {
        HashSet<int> carefulPlaces = [];
        for (var deals = 0; deals < 10; deals++)
        {
            OpenFromMap(Generators[0]);
            Assert.Distinct(Cards.Select(card => card.NameText.Text));
            Assert.Distinct(Cards.Select(card => card.AvatarSprite.Sprite));
            // Only the place of the first careful card is kept, and ten deals must bring at least
            // two different places.
            carefulPlaces.Add(Cards.FindIndex(card => !card.IsTappable));
            Play.Tap("Close");
        }

        Assert.True(carefulPlaces.Count > 1);
    }

    [Theory]
    [InlineData(true, 7, 1)]
    [InlineData(false, 0, 0)]
    public void Tap_sounds_obey_the_effects_switch(bool isOn, int popups, int alarms)
    {
        Play.Resolve<AudioService>().SetSfxEnabled(isOn);
        OpenFromMap(GeneratorOf("HelpDeskMinigame"));

        Play.WinMinigame();
        Play.Run(1);

        Assert.Equal((popups, alarms), (Heard("helpdesk"), Heard("helpdesk_alarm")));
        var counter = Minigame.GetComponentInChildren<ReactionNumberCounter>()!;
        // The counter must reach its final number with the effects off as well, so the display
        // cannot depend on the sound.
        Assert.Equal($"{counter.End}", counter.Text.Text);
    }

    [Fact]
    public void The_feed_is_silent_until_a_bot_wakes_speeds_up_with_each_and_forgets_old_posts()
    {
        OpenFromMap(GeneratorOf("BotFarmMinigame"));
        var bots = Minigame.GetComponentsInChildren<SimpleTappable>();
        Play.Run(5);
        Assert.Equal(0, Posts);

        Play.Tap(Minigame.PointAt(bots[0]));
        Play.Run(5.1);
        Assert.Equal(6, Posts);

        Play.Tap(Minigame.PointAt(bots[1]));
        Play.Run(5);
        // The first bot brought 6 posts in about five seconds; two together bring 12 in the next
        // five, so the pace doubles.
        Assert.Equal(6 + 12, Posts);

        Play.Run(40);
        // At 12 posts in five seconds, 40 seconds would add about 96 to the 18 already there. A
        // count near 48 shows that old posts are removed.
        Assert.InRange(Posts, 47, 49);
    }

    [Fact]
    public void Everyone_keeps_one_face_of_their_own_on_every_card_and_in_the_feed()
    {
        Dictionary<string, string> faces = [];
        for (var deals = 0; deals < 12; deals++)
        {
            OpenFromMap(Generators[0]);
            Cards.ForEach(card => Keep(card.NameText.Text, card.AvatarSprite.Sprite!.Name));
            Play.Tap("Close");
        }

        OpenFromMap(GeneratorOf("BotFarmMinigame"));
        Minigame.GetComponentsInChildren<SimpleTappable>().ForEach(bot => Play.Tap(Minigame.PointAt(bot)));
        Play.Run(3);
        Minigame.GetComponentsInChildren<Bot>().ForEach(post => Keep(post.NameText.Text, post.AvatarSprite.Sprite!.Name));

        // Asks for enough people to make the next check worthwhile: no two names may share a face.
        Assert.True(faces.Count > 12);
        Assert.Distinct(faces.Values);

        // A new name is stored and compared with itself, which passes. A known name is compared
        // with the face stored first, so a person who changes face between deals or screens fails
        // here.
        void Keep(string name, string face) => Assert.Equal(faces.TryAdd(name, face) ? face : faces[name], face);
    }

    [Fact]
    public void Every_face_that_is_drawn_belongs_to_one_person()
    {
        var drawn = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "art", "people"), "*.svg")
            .Select(Path.GetFileNameWithoutExtension);

        // Both lists are sorted and compared whole, so a drawing without a person, a person
        // without a drawing or a face used twice breaks the match.
        Assert.Equal(drawn.Order(), People.Faces().Select(face => face.Name).Order());
    }

    private int Heard(string clip) => Play.PlayedClips.Count(played => played == clip);
}
