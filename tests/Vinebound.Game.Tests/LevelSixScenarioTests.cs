using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Running;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.enemies;
using Vinebound.Game.mechanics;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>
/// The last level as shipped: its finale pieces, a bomb that cannot be wasted in the beast's chamber,
/// the road from the temple to the end scene and back to the menu, and its button on the selection screen.
/// </summary>
public class LevelSixScenarioTests
{
    /// <summary>Where the explorer stands over the bomb, facing east.</summary>
    private const float OverTheBomb = 369.9f, Floor = -2.29f;

    [Fact]
    public void The_temple_holds_the_finale_and_stores_its_number_without_an_end_zone()
    {
        var game = new GameFixture("level_6");
        game.Frames(2);
        foreach (string name in new[] { "scaryArea", "bomb", "explosion", "treasure", "bombButton", "throwButton" })
        {
            game.Object(name);
        }
        Assert.False(game.Runtime.Objects.FindByName("boss")!.ActiveSelf);
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSL>());
        Assert.Equal("level6", game.Component<AudioSource>("levelMusic").Clip!.Name);
        Assert.Contains("levelID=6", game.Events.All.Select(e => e.Text));
        Assert.Null(game.Object("levelEnd").GetComponent<Collider>());

        // The search point finds the bomb alone: the scary area's box stays above it.
        Vector3 bomb = game.Object("bomb").Transform.Position;
        RaycastHit? hit = game.Runtime.Physics.Raycast(new Vector2(bomb.X, bomb.Y + 0.05f), Vector2.Zero, 2f, LayerMask.Everything);
        Assert.Equal("bomb", hit?.Collider.GameObject.Name);
    }

    // The one bomb is never wasted: the chamber is closed to the west, walled to the east, the scary area
    // covers all of it, and the blast fills it whichever way and from wherever the bomb is thrown.
    [Theory]
    [InlineData(367.5f, -2.29f, -1f)]
    [InlineData(OverTheBomb, -2.29f, 1f)]
    [InlineData(391.5f, -0.29f, 1f)]
    public void A_bomb_thrown_anywhere_in_the_chamber_kills_the_beast(float x, float y, float facing)
    {
        var game = new GameFixture("level_6");
        game.Frames(2);
        Put(game, OverTheBomb, Floor);
        game.Frames(20);
        Assert.True(game.Object("boss").ActiveSelf);
        Press(game, "Fire1");
        game.Frames(1);
        Assert.True(game.Component<throwBomb>("player").IsHoldingBomb);

        Put(game, x, y);
        if (facing < 0)
        {
            game.Runtime.Input.SetScriptAxis("Horizontal", -1f);
            game.Frames(2);
            game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        }
        game.Frames(10);
        Assert.Equal(facing, game.Object("player").Transform.LocalScale.X);
        var boss = game.Object("boss").Transform;
        Press(game, "Fire2");
        game.Seconds(throwBomb.ExplosionDelay + 0.1);
        Assert.True(game.Runtime.Registry.Get<monster>()!.monsterIsDied);
        float fellAt = boss.Position.X;
        game.Seconds(0.5);
        // The beast's object is gone; its collapse plays where it fell.
        Assert.False(boss.GameObject.Exists);
        var remains = game.Object("bossRemains");
        Assert.True(remains.ActiveSelf);
        Assert.InRange(remains.Transform.Position.X, fellAt - 0.3f, fellAt + 0.3f);
        Assert.Equal("death", remains.GetComponent<Engine.Animation.Animator>()!.CurrentState);
    }

    // A hit turns the explorer into a ghost that the scary area no longer feels: the beast must stay shown.
    [Fact]
    public void A_hit_between_the_throw_and_the_blast_does_not_save_the_beast()
    {
        var game = new GameFixture("level_6");
        game.Frames(2);
        Put(game, OverTheBomb, Floor);
        game.Frames(20);
        Press(game, "Fire1");
        game.Frames(1);
        Press(game, "Fire2");
        game.Frames(5);
        Vector3 beast = game.Object("boss").Transform.Position;
        Put(game, beast.X - 1.5f, Floor);
        game.Seconds(0.5);
        Assert.Equal(2, game.Component<playerControl>("player").playerHealth);
        game.Seconds(throwBomb.ExplosionDelay);
        Assert.True(game.Runtime.Registry.Get<monster>()!.monsterIsDied);
    }

    [Fact]
    public void The_road_from_the_temple_ends_on_the_end_scene_whose_buttons_lead_to_the_menu_or_a_fresh_store()
    {
        IntStore store = IntStore.InMemory();
        using GameSession session = GameSession.Start(RouteFile.Of("level_6").Options(GameFixture.TempFolder()), [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        while (!session.Finished && session.Runtime.Scenes.ActiveScene != "the_end")
        {
            session.RunFrame(Engine.Core.GameTime.FixedStep);
        }
        Assert.Equal("the_end", session.Runtime.Scenes.ActiveScene);
        Assert.Equal(6, session.Runtime.Store.GetInt("levelID", 0));
        session.RunFrame(Engine.Core.GameTime.FixedStep);
        session.Runtime.QueueClick("endMenuButton");
        session.RunFrame(Engine.Core.GameTime.FixedStep);
        session.RunFrame(Engine.Core.GameTime.FixedStep);
        Assert.Equal("main_menu", session.Runtime.Scenes.ActiveScene);
        Assert.Equal(6, session.Runtime.Store.GetInt("levelID", 0));

        store.SetInt("levelID", 6);
        var end = new GameFixture("the_end", store);
        end.Frames(2);
        end.Click("endQuitButton");
        Assert.False(store.HasKey("levelID"));
        Assert.True(end.Runtime.Services.QuitRequested);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void The_sixth_button_opens_the_temple_once_the_level_before_it_is_completed(int progress, bool usable)
    {
        var game = LevelFurniture.Selection(progress);
        Assert.Equal(usable, game.Component<Button>("level6Button").Interactable);
        if (usable)
        {
            game.Click("level6Button");
            game.Frames(1);
            Assert.Equal("level_6", game.Runtime.Scenes.ActiveScene);
        }
    }

    private static void Put(GameFixture game, float x, float y)
    {
        game.Object("player").Transform.Position = new Vector3(x, y, 0f);
        game.Component<Rigidbody>("player").Velocity = Vector2.Zero;
    }

    private static void Press(GameFixture game, string button)
    {
        game.Runtime.Input.SetScriptButton(button, true);
        game.Frames(1);
        game.Runtime.Input.SetScriptButton(button, false);
    }
}
