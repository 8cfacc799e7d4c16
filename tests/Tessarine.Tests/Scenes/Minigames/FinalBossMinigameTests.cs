/*
 * Plays the boss minigame and checks its health bars, its stored win count and the firing of its
 * cannons. Bars are read as rounded fill amounts, and cannons are tapped either directly or
 * through the pointer. The cooldown test switches the boss off, so that shots meet no target and
 * the pool of projectiles can be counted.
 */
using Game.Core.Minigames.FinalBoss;
using Halvix.Engine;
using Tessarine.Driver.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class FinalBossMinigameTests : GeneratorScreenTest
{
    /// <summary>
    /// Rounded to two decimals so that a third can be compared as 0.33.
    /// </summary>
    private static float[] Bars =>
        [.. Minigame.GetComponentInChildren<FinalBossHealthBar>()!.Images.Select(image => MathF.Round(image.FillAmount, 2))];

    private static List<FinalBossCannon> Cannons => Minigame.GetComponentsInChildren<FinalBossCannon>();

    /// <summary>
    /// Two earlier wins show two full bars and the next win fills the third. With seven the bars
    /// stay full, but the stored count still rises to 8.
    /// </summary>
    [Theory]
    [InlineData(0, new float[] { 0, 0, 0 }, new float[] { 1, 0, 0 })]
    [InlineData(2, new float[] { 1, 1, 0 }, new float[] { 1, 1, 1 })]
    [InlineData(7, new float[] { 1, 1, 1 }, new float[] { 1, 1, 1 })]
    public void Each_win_fills_one_more_bar_and_is_counted(int earlierWins, float[] before, float[] after)
    {
        StoredSettings.SetInt("FinalBossCompletedCount", earlierWins);
        OpenFromMap(GeneratorOf("TowerMinigame"));
        Assert.Equal(before, Bars);

        Play.WinMinigame();

        Assert.Equal(after, Bars);
        Assert.Equal(earlierWins + 1, StoredSettings.GetInt("FinalBossCompletedCount"));
    }

    [Fact]
    public void A_cannon_counts_once_however_many_of_its_shots_hit()
    {
        OpenFromMap(GeneratorOf("TowerMinigame"));
        var hits = 0;
        Minigame.GetComponentInChildren<FinalBossPather>()!.OnHit += () => hits++;

        // Keeps tapping the same cannon until four shots have hit. The bar must then show one
        // third, the share of a single cannon.
        Play.RunUntil(() =>
        {
            Cannons[1].Tap();
            return hits >= 4;
        });

        Assert.Equal([0.33f, 0, 0], Bars);
        Assert.False(Minigame.IsWon);
    }

    [Fact]
    public void Shots_keep_to_the_cooldown_touch_nothing_but_the_boss_and_are_reused()
    {
        OpenFromMap(GeneratorOf("TowerMinigame"));
        Minigame.GetComponentInChildren<FinalBossPather>()!.SceneObject.SetActive(false);

        Play.Tap(Minigame.PointAt(Cannons[0]));
        // The second tap falls within the cooldown and must add no shot.
        Play.Tap(Minigame.PointAt(Cannons[0]));
        Assert.Single(Shots());

        var made = Volley();
        Assert.Equal(made, Volley());
        Assert.DoesNotContain(Cannons, cannon => cannon.IsTapped);
        Assert.Empty(Shots());

        static List<FinalBossProjectile> Shots(bool includeIdle = false) =>
            Minigame.GetComponentsInChildren<FinalBossProjectile>(includeIdle);

        // Waits for earlier shots to finish, fires eight rounds, waits again and counts the
        // projectiles, idle ones included. An equal count after a second volley means that no new
        // ones were made.
        int Volley()
        {
            Play.Run(3.1);
            for (var shot = 0; shot < 8; shot++)
            {
                Cannons.ForEach(cannon => Play.Tap(Minigame.PointAt(cannon)));
                Play.Run(0.15);
            }

            Play.Run(3.1);
            return Shots(includeIdle: true).Count;
        }
    }
}
