/*
 * Names the tags that trigger and contact handlers compare to decide what they touched, so a
 * changed value must also be changed on the tagged scene objects.
 */
namespace Vinebound.Game.vocabulary;

/// <summary>Tags carried by scene objects; compared exactly and case-sensitively.</summary>
public static class Tags
{
    /// <summary>
    /// Differs in case from ObjectNames.Player, which is "player", so the two cannot be swapped.
    /// </summary>
    public const string Player = "Player";
    public const string FakePlayer = "fake_Player";
    public const string Enemy = "enemy";
    public const string RespawnFish = "respawnFish";
    public const string Rock = "rock";
    public const string Box = "box";
    public const string Harvest = "harvest";
    public const string CheckLeft = "checkleft";
    public const string CheckRight = "checkright";
    public const string ColCheckLeft = "colcheckleft";
    public const string ColCheckRight = "colcheckright";
    /// <summary>
    /// Turns snake_jump; "colcheckleft" does not match it, because the whole tag is compared.
    /// </summary>
    public const string ColCheck = "colcheck";
    public const string CheckOne = "checkone";
    public const string CheckTwo = "checktwo";
    public const string StopBullet = "stopBullet";
    public const string KillJungleMan = "killJungleMan";
    public const string PlayerBombExplosion = "playerbombexplosion";
    public const string BombWeapon = "bombweapon";
}
