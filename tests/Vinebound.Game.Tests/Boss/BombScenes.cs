using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>
/// The pieces of a bomb scene: the bomb controller with its search point, holder, blast, markers and two
/// on-screen buttons, on the player stand-in or on the shipped player. Opened through <see cref="BossScenes.Stage"/>.
/// </summary>
internal static class BombScenes
{
    public const float ThrowForce = 3f;

    /// <summary>The search point, relative to the character: ahead of its box, at knee height.</summary>
    public const float CheckAhead = 0.6f, CheckDown = -0.4f;

    /// <summary>The holder, relative to the character: ahead of its box, at chest height, clear of the search point.</summary>
    public const float HoldAhead = 0.6f, HoldUp = 0.3f;

    /// <summary>Where the bomb lies when a character at <paramref name="x"/> facing <paramref name="facing"/> stands over it.</summary>
    public static float BombUnder(float x, float facing = 1f) => x + facing * CheckAhead;

    /// <summary>
    /// Everything the controller refers to, for a character at (<paramref name="x"/>, <paramref name="y"/>)
    /// facing <paramref name="facing"/>: the holder (a kinematic trigger box of its own, put in place here
    /// and parented at start), the bomb at <paramref name="bombX"/> on the floor, the hidden blast, the
    /// marker at <paramref name="markerX"/>, the rocks, the square and the two buttons.
    /// </summary>
    public static string Furniture(float x, float y, float bombX, float markerX, float facing = 1f) => $$"""
        { "id": "holder", "layer": "prop", "position": [{{N(x + facing * HoldAhead)}}, {{N(y + HoldUp)}}], "body": { "type": "Kinematic" }, "collider": { "box": [0.4, 0.4], "trigger": true } },
        { "id": "bomb", "tag": "bombweapon", "layer": "prop", "position": [{{N(bombX)}}, -2.75], "body": { "type": "Kinematic" }, "collider": { "circle": 0.25, "trigger": true } },
        { "id": "explosion", "tag": "playerbombexplosion", "layer": "trigger", "active": false, "collider": { "circle": 1.5, "trigger": true } },
        { "id": "checkAtt", "position": [{{N(markerX)}}, 0] },
        { "id": "rocks" }, { "id": "square" },
        { "id": "pickHolder", "ui": { "anchor": "bottom-right", "pos": [-300, -130], "size": [120, 120] }, "children": [
          { "id": "bombButton", "ui": { "size": [120, 120] }, "button": {}, "touchButton": { "input": "Fire1" } } ] },
        { "id": "throwButton", "ui": { "anchor": "bottom-right", "pos": [-450, -130], "size": [120, 120] }, "button": {}, "touchButton": { "input": "Fire2" } }
        """;

    /// <summary>The controller's fields, bound to <see cref="Furniture"/>.</summary>
    public const string Controller = $$"""
        "throwBomb": { "bombCheck": "@player/check", "bombHolder": "@holder", "throwForce": 3, "explosion": "@explosion",
          "bombButton": "@pickHolder/bombButton", "bombButtonHolder": "@pickHolder", "checkAtt": "@checkAtt", "rocksFalling": "@rocks",
          "squareBackground": "@square", "bombButtonTwo": "@throwButton", "bombButtonHolderTwo": "@throwButton" }
        """;

    /// <summary>The search point as a child of the character.</summary>
    public static readonly string Check = $$"""{ "id": "check", "position": [{{N(CheckAhead)}}, {{N(CheckDown)}}] }""";

    /// <summary>The player stand-in (a kinematic box moved by the test) carrying the controller.</summary>
    public static string Carrier(float x, float y = -2.25f, float facing = 1f) => $$"""
        { "id": "player", "tag": "Player", "position": [{{N(x)}}, {{N(y)}}], "scale": [{{N(facing)}}, 1],
          "body": { "type": "Kinematic" }, "collider": { "box": [0.7, 1.4] }, "children": [ {{Check}} ], "components": { {{Controller}} } }
        """;

    /// <summary>A plain stand-in for the treasure: the detector only.</summary>
    public static string Treasure(float x) => $$"""{ "id": "treasure", "position": [{{N(x)}}, -2.25], "components": { "squareBackGroundEnd": { "player": "@player" } } }""";

    public static throwBomb Bomber(this GameFixture game) => game.Component<throwBomb>("player");

    public static Rigidbody HolderBody(this GameFixture game) => game.Component<Rigidbody>("holder");

    public static bool Usable(this GameFixture game, string button) => game.Component<Button>(button).Interactable;

    public static bool Shown(this GameFixture game, string name) => game.Object(name).ActiveInHierarchy;

    /// <summary>Presses a virtual button for one frame (down in this frame, up in the next).</summary>
    public static void Press(this GameFixture game, string button)
    {
        game.Runtime.Input.SetScriptButton(button, true);
        game.Frames(1);
        game.Runtime.Input.SetScriptButton(button, false);
    }

    /// <summary>Picks up the bomb the character stands over and carries it one frame.</summary>
    public static void PickUp(this GameFixture game)
    {
        game.Press("Fire1");
        game.Frames(1);
    }

    public static GameObject Held(this GameFixture game) => game.Object("bomb");
}
