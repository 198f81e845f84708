using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The river boat: once the player lands on it, it sails along its own x axis until the
/// <see cref="boat"/> object reaches the river's end, carrying whoever stands on it (the player
/// becomes its child while touching it). A player left more than <see cref="ReturnGap"/> units
/// behind the stopped boat gets it back at its start, so a fall or a step back never strands them.
/// </summary>
public sealed class moveBoat : Component
{
    /// <summary>World x where the river ends and the boat stops (a fixed point of the river level).</summary>
    public const float EndX = 262f;

    /// <summary>How far behind the stopped boat the player must be for it to return, world units (strictly more).</summary>
    public const float ReturnGap = 10f;

    public float boatSpeed;
    public GameObject player = null!;
    public GameObject boat = null!;
    public bool playerOnBoat;
    public Vector2 boatStartPosition;
    private PlatformRiders? _riders;

    protected override void OnStart()
    {
        _riders = new PlatformRiders(Transform);
        playerOnBoat = false;
        boatStartPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    protected override void OnFrame() => moveTheBoat();

    // The boat carries as the moving platforms do: a player hit on board, whose tag has changed by the
    // time the contact ends, is still let go, so it does not respawn as the boat's passenger.
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Player))
        {
            _riders!.Begin(contact);
            playerOnBoat = true;
        }
    }

    // Stepping off does not stop the boat: it sails on to the end on its own.
    protected override void OnContactEnd(Contact contact) => _riders!.End(contact);

    /// <summary>Sails while boarded and stops at the end; waits there until the player is left far behind, then goes home.</summary>
    public void moveTheBoat()
    {
        if (playerOnBoat)
        {
            Transform.Translate(new Vector3(boatSpeed * Runtime.Time.DeltaTime, 0f, 0f));
            if (boat.Transform.Position.X >= EndX)
            {
                playerOnBoat = false;
            }
            return;
        }
        if (boat.Transform.Position.X >= EndX && player.Transform.Position.X < boat.Transform.Position.X - ReturnGap)
        {
            Transform.Position = new Vector3(boatStartPosition.X, boatStartPosition.Y, 0f);
        }
    }
}
