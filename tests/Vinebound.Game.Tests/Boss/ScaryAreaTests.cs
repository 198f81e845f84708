/*
 * Follows the boss through its life with the area that reveals it: hidden, shown on entry,
 * registered, hidden again, and killed by a blast. The player is moved by position between a point
 * inside the area and Outside, with frames run after each move so the trigger can react. State is
 * read from the boss component, the two music sources, the recorded sounds and the registry, which
 * hands out the current boss.
 */
using Vinebound.Engine.Core;
using Vinebound.Game.enemies;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>The scary area around the boss, the boss's registration and its death.</summary>
public class ScaryAreaTests
{
    /// <summary>
    /// The area around x = 0 reaches from -4 to 4, so -20 is well clear of it.
    /// </summary>
    private const float Outside = -20f;

    [Fact]
    public void Entering_the_area_shows_the_boss_and_brings_in_the_scary_music_and_leaving_hides_the_boss()
    {
        GameFixture game = Stage(BossObject(0f, active: false), ScaryArea(0f), Player(Outside));
        game.Frames(5);
        // A boss that starts inactive has not registered itself yet; that happens when the area
        // shows it.
        Assert.Null(game.Runtime.Registry.Get<monster>());

        game.PutPlayer(-2f, -2.5f);
        game.Frames(2);
        GameObject boss = game.Object("boss");
        Assert.True(boss.ActiveSelf);
        Assert.Same(boss.GetComponent<monster>(), game.Runtime.Registry.Get<monster>());
        Assert.False(game.Source("scaryMusic").Mute);
        Assert.Equal(0.2f, game.Source("levelMusic").Volume);

        game.PutPlayer(Outside, -2.5f);
        game.Frames(2);
        Assert.False(boss.ActiveSelf);
        // Leaving changes neither music.
        Assert.False(game.Source("scaryMusic").Mute);
        Assert.Equal(0.2f, game.Source("levelMusic").Volume);
    }

    [Fact]
    public void The_shot_countdown_of_a_hidden_boss_continues_where_it_stopped_when_it_is_shown_again()
    {
        GameFixture game = Stage(BossObject(0f, active: false), ScaryArea(0f), Player(Outside));
        game.PutPlayer(-2f, -2.5f);
        // Sixteen frames are about 0.27 seconds, which leaves about 0.23 of the 0.5 second
        // interval. The player, 2 units away, is within the attack distance of 4, so the countdown
        // runs.
        game.Frames(16);
        float left = game.TheBoss().timeBetweenShot;
        Assert.InRange(left, 0.2f, 0.3f);

        game.PutPlayer(Outside, -2.5f);
        // Two seconds would be enough for four shots if the countdown went on while the boss is
        // hidden.
        game.Seconds(2);
        Assert.Equal(left, game.TheBoss().timeBetweenShot);
        Assert.Equal(0, game.Shots());

        game.PutPlayer(-2f, -2.5f);
        int frames = 0;
        // The cap of 60 frames ends the loop when no shot comes, and the range check below then
        // fails.
        while (game.Shots() == 0 && frames < 60)
        {
            game.Frames(1);
            frames++;
        }
        // About a quarter of a second more, not a fresh half second.
        Assert.InRange(frames, 14, 19);
    }

    [Fact]
    public void A_second_boss_registers_only_once_the_first_ones_object_is_gone()
    {
        GameFixture game = Stage(BossObject(0f), BossObject(10f, id: "second", active: false), BossObject(20f, id: "third", active: false), Blast(0f), Player(Outside));
        game.Frames(1);
        monster first = game.TheBoss();
        // The second boss comes up while the first still exists, so it must leave the registration
        // alone.
        game.Object("second").SetActive(true);
        game.Frames(1);
        Assert.Same(first, game.Runtime.Registry.Get<monster>());

        game.Blow();
        game.Seconds(0.25);
        Assert.False(first.Exists);
        // The dead boss is still what the registry hands back, so its death stays readable.
        Assert.Same(first, game.Runtime.Registry.Get<monster>());
        Assert.True(game.Runtime.Registry.Get<monster>()!.monsterIsDied);

        // A third boss is used because the second was already activated before the first one died.
        // This one wakes when the registered object is gone, and takes its place.
        game.Object("third").SetActive(true);
        game.Frames(1);
        Assert.Same(game.TheBoss("third"), game.Runtime.Registry.Get<monster>());
    }

    [Fact]
    public void The_blast_kills_the_boss_silences_both_musics_and_later_entries_only_silence_the_scary_music()
    {
        GameFixture game = Stage(BossObject(0f, active: false), ScaryArea(0f), Blast(0f), Player(Outside));
        // At -3 the player is inside the area but outside the blast, whose radius is 1.5 around
        // the boss.
        game.PutPlayer(-3f, -2.5f);
        game.Frames(2);
        GameObject boss = game.Object("boss");
        game.Events.Clear();

        game.Blow();
        Assert.Equal(["monsterDiedSound", "treasure"], game.Events.Sounds.Where(s => s is "monsterDiedSound" or "treasure"));
        Assert.True(game.Source("levelMusic").Mute);
        Assert.True(game.Source("scaryMusic").Mute);
        game.Seconds(0.25);
        Assert.False(boss.Exists);
        Assert.True(game.Component<checkAttention>("scaryArea").MosterDeath);

        game.PutPlayer(Outside, -2.5f);
        game.Frames(2);
        // Unmuting by hand makes the next entry's effect visible; the music was already muted by
        // the death, so the check would otherwise prove nothing.
        game.Source("scaryMusic").Mute = false;
        game.PutPlayer(-3f, -2.5f);
        game.Frames(2);
        Assert.True(game.Source("scaryMusic").Mute);
        Assert.True(game.Source("levelMusic").Mute);
        Assert.Equal(1, game.SoundCount("monsterDiedSound"));
    }

    [Theory]
    [InlineData("enemy")]
    [InlineData("rock")]
    [InlineData("bombweapon")]
    public void Only_the_bomb_blast_kills_the_boss(string tag)
    {
        // Only the tag in the scene text is swapped, so shape, layer and position stay those of
        // the real blast.
        GameFixture game = Stage(BossObject(0f), Blast(0f).Replace("playerbombexplosion", tag), Player(Outside));
        game.Frames(1);
        game.Blow();
        // Half a second is twice the time after which the other tests find a blasted boss gone.
        game.Seconds(0.5);
        Assert.True(game.Object("boss").Exists);
        Assert.False(game.TheBoss().monsterIsDied);
        Assert.Equal(0, game.SoundCount("monsterDiedSound"));
    }
}
