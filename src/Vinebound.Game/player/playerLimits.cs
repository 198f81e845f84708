using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.player;

/// <summary>Keeps the character inside the level's bounds; the position is written, the velocity is left alone.</summary>
public sealed class playerLimits : Component
{
    public const float MinX = -9.8f;
    public const float MaxX = 450f;
    public const float MinY = -5f;
    public const float MaxY = 5.5f;

    protected override void OnStep()
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, MinX, MaxX), Math.Clamp(p.Y, MinY, MaxY), 0f);
    }
}
