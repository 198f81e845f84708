using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.enemies;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// The bomb of the last level, on the player character: "Fire1" picks up the bomb that
/// <see cref="bombCheck"/> stands in, the bomb then rides on <see cref="bombHolder"/>, and "Fire2" throws
/// the holder forward with it. From the throw on the fuse is lit again every frame, so each of its steps
/// first runs its delay after the throw and then every frame, one delay behind. The finale loads
/// "the_end" once the boss is dead and the treasure reached.
/// </summary>
public sealed class throwBomb : Component
{
    /// <summary>After the throw: the bomb is hidden, s.</summary>
    public const float HideBombDelay = 1f;

    /// <summary>After the throw: the explosion, the falling rocks and the finale test, s.</summary>
    public const float ExplosionDelay = 1.01f;

    /// <summary>After the throw: the holder and its explosion are hidden, s.</summary>
    public const float StopExplosionDelay = 1.9f;

    /// <summary>From the finale test that finds the boss dead and the treasure reached to the end scene, s.</summary>
    public const float LastSceneDelay = 3f;

    public Transform bombCheck = null!;
    public Transform bombHolder = null!;
    public float rayDist = 2f;
    private bool isHoldingBomb;
    public float throwForce;
    private RaycastHit? bombCheckObject;
    public bool isThrowened;
    [FoundInPlay]
    public GameObject theBomb = null!;
    public GameObject explosion = null!;
    public bool explosionDone;
    public Button bombButton = null!;
    public GameObject bombButtonHolder = null!;
    public GameObject checkAtt = null!;
    public GameObject rocksFalling = null!;
    public GameObject squareBackground = null!;
    public Button bombButtonTwo = null!;
    public GameObject bombButtonHolderTwo = null!;

    /// <summary>The registered bomb controller of the runtime running game code now (components use <c>Runtime.Registry</c>).</summary>
    public static throwBomb? instance => Registry.OfCurrent<throwBomb>();

    /// <summary>Whether the last "Fire1" press found the bomb.</summary>
    public bool IsHoldingBomb => isHoldingBomb;

    protected override void OnCreate() => Runtime.Registry.Register(this);

    protected override void OnStart()
    {
        isThrowened = false;
        isHoldingBomb = false;
        theBomb = FindWithTag(Tags.BombWeapon)!;
        explosionDone = false;
        explosion.Transform.SetParent(bombHolder);
        bombHolder.SetParent(Transform);
        bombButton.Interactable = false;
        bombButtonHolder.SetActive(false);
        rocksFalling.SetActive(false);
        bombButtonTwo.Interactable = false;
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.GetButtonDown(InputNames.Fire1))
        {
            Search();
        }
        else if (isHoldingBomb)
        {
            CarryAndThrow();
        }
        if (isThrowened)
        {
            Invoke(DelayedOps.DesTheBomb, HideBombDelay);
            Invoke(DelayedOps.ExplosionFunc, ExplosionDelay);
            explosionDone = true;
            Invoke(DelayedOps.StopExp, StopExplosionDelay);
        }
        showButton();
        TurnButtonsOff();
    }

    // A zero direction asks for the collider the search point stands in.
    private void Search()
    {
        Vector3 at = bombCheck.Position;
        bombCheckObject = Runtime.Physics.Raycast(new Vector2(at.X, at.Y), Vector2.Zero * Transform.LocalScale.X, rayDist, LayerMask.Everything);
        if (bombCheckObject is { } hit && hit.Collider.GameObject.CompareTag(Tags.BombWeapon))
        {
            isHoldingBomb = true;
            return;
        }
        isHoldingBomb = false;
        bombButtonTwo.Interactable = false;
    }

    private void CarryAndThrow()
    {
        GameObject bomb = bombCheckObject!.Value.Collider.GameObject;
        Vector3 hold = bombHolder.Position;
        bomb.Transform.Position = hold;
        explosion.Transform.Position = hold;
        bombButtonTwo.Interactable = true;
        if (!Runtime.Input.GetButtonDown(InputNames.Fire2) || bomb.GetComponent<Rigidbody>() is null)
        {
            return;
        }
        var body = bombHolder.GameObject.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        bombHolder.GameObject.GetComponent<Collider>()!.IsTrigger = false;
        body.Velocity = new Vector2(Transform.LocalScale.X * throwForce, 0f);
        bombHolder.SetParent(null);
        isThrowened = true;
    }

    private void showButton()
    {
        float x = Transform.Position.X, marker = checkAtt.Transform.Position.X;
        if (x >= marker || (x < marker && isHoldingBomb && !isThrowened))
        {
            bombButtonHolder.SetActive(true);
            bombButton.Interactable = true;
        }
        else
        {
            bombButtonHolder.SetActive(false);
        }
    }

    private void TurnButtonsOff()
    {
        if (BossIsDead)
        {
            bombButton.GameObject.SetActive(false);
            bombButtonTwo.GameObject.SetActive(false);
        }
    }

    public void desTheBomb() => theBomb.SetActive(false);

    public void explosionFunc()
    {
        explosion.SetActive(true);
        rocksFalling.SetActive(true);
        squareBackground.SetActive(false);
        TheEndScene();
    }

    public void TheEndScene()
    {
        if (BossIsDead && Runtime.Registry.Get<squareBackGroundEnd>() is { playerIsCloserToTreature: true })
        {
            Invoke(DelayedOps.LoadTheLastScene, LastSceneDelay);
        }
    }

    public void stopExp() => bombHolder.GameObject.SetActive(false);

    public void LoadTheLastScene() => Runtime.Scenes.LoadScene(SceneNames.TheEnd);

    // A boss the scene still holds hidden has not registered yet; until it has, it counts as alive.
    private bool BossIsDead => Runtime.Registry.Get<monster>() is { monsterIsDied: true };
}
