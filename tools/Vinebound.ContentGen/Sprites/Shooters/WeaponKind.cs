namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>The hand weapons shooters throw; each is drawn the same in the hand and in flight.</summary>
public enum WeaponKind
{
    StoneHammer,
    WoodMallet,
    BoneClub,
    Axe,
}
