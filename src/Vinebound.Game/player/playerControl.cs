using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.player;

/// <summary>
/// The player character: runs and turns with the "Horizontal" stick, jumps with "Jump" from the
/// ground, shows the lives, and takes a life on every contact with an object tagged "enemy".
/// All movement is written as body velocity in the physics step; gravity and collisions are physics'.
/// </summary>
[Needs(typeof(Rigidbody), typeof(Animator))]
public sealed class playerControl : Component
{
    /// <summary>Death delay: how long the character stands frozen after a hit, s.</summary>
    public const float DeathDelay = 1.2f;

    /// <summary>The registered player of the runtime running game code now (components use <c>Runtime.Registry</c>).</summary>
    public static playerControl? instance => Registry.OfCurrent<playerControl>();

    public float speed = 4f;
    public float move;
    private Rigidbody rb = null!;
    public float jumpforce = 11f;
    public bool isGrounded;
    public Transform feetPosition = null!;
    public LayerMask standUpPlatform;
    public float checkRadius;
    private Animator MyAnimator = null!;
    public int playerHealth = 3;
    public Label playerHealthText = null!;
    public bool playerIsAttacked;
    public levelManager managerLevelScript = null!;
    [FoundInPlay]
    public playerControl player = null!;
    public GameObject? enemyNotTriggerRock;
    public GameObject? fishEnemyTwo;
    public GameObject? fishEnemyThree;
    public GameObject? respawnFish;
    public Transform? boat;

    protected override void OnCreate() => Runtime.Registry.Register(this);

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        MyAnimator = GetComponent<Animator>()!;
        player = FindFirst<playerControl>()!;
    }

    protected override void OnStep()
    {
        UpdatePlayerHealthText();
        myMoveRightAndLeftFunction();
        myJumpFunction();
    }

    /// <summary>Run and turn: the stick sets the horizontal velocity and the facing.</summary>
    public void myMoveRightAndLeftFunction()
    {
        float h = Runtime.Input.GetAxis(InputNames.Horizontal);
        move = h;
        rb.Velocity = new Vector2(h * speed, rb.Velocity.Y);
        MyAnimator.SetBool(AnimParams.TransitionMovement, move != 0f);
        MyAnimator.SetBool(AnimParams.TransitionIdle, move == 0f);
        float xScale = h < 0f ? -1f : h > 0f ? 1f : Transform.LocalScale.X;
        Transform.LocalScale = new Vector3(xScale, Transform.LocalScale.Y, 0f);
    }

    /// <summary>Ground test, then a jump only on the step the button goes down while the feet touch ground.</summary>
    public void myJumpFunction()
    {
        Vector3 feet = feetPosition.Position;
        isGrounded = Runtime.Physics.AnyOverlapCircle(new Vector2(feet.X, feet.Y), checkRadius, standUpPlatform);
        if (Runtime.Input.GetButtonDown(InputNames.Jump) && isGrounded)
        {
            rb.Velocity = new Vector2(0f, jumpforce);
            Sfx.Jump(Runtime);
            MyAnimator.SetBool(AnimParams.TransitionJumping, true);
            MyAnimator.SetBool(AnimParams.TransitionIdle, false);
            return;
        }
        if (Runtime.Input.GetButtonUp(InputNames.Jump) && !isGrounded)
        {
            MyAnimator.SetBool(AnimParams.TransitionJumping, false);
            MyAnimator.SetBool(AnimParams.TransitionIdle, true);
            return;
        }
        MyAnimator.SetBool(AnimParams.TransitionJumping, false);
    }

    /// <summary>The end of the death delay: alive again at the respawn point, or, with no lives left, back to the level selection.</summary>
    public void makeSomeDelayForDeathPlayer()
    {
        rb.BodyType = BodyKind.Dynamic;
        player.GameObject.Layer = Runtime.Layers.NameToLayer(Layers.Default);
        player.GameObject.Tag = Tags.Player;
        MyAnimator.SetBool(AnimParams.DeathTrans, false);
        managerLevelScript.respawnPlayer();
        if (playerHealth <= 0)
        {
            Remove(GameObject);
            Runtime.Scenes.LoadScene(SceneNames.SelectLevel);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Enemy))
        {
            Hit();
        }
        if (other.GameObject.CompareTag(Tags.RespawnFish))
        {
            respawnFishFunction();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Enemy))
        {
            Hit();
        }
    }

    private void UpdatePlayerHealthText() => playerHealthText.Text = NumberText.Of(playerHealth);

    private void Hit()
    {
        player.GameObject.Layer = Runtime.Layers.NameToLayer(Layers.PlayerTwo);
        playerIsAttacked = true;
        player.GameObject.Tag = Tags.FakePlayer;
        playerHealth -= 1;
        UpdatePlayerHealthText();
        FreezeInDeath();
        if (player.playerHealth <= 0)
        {
            playerHealth = 0;
            // The last life: the death sound plays twice at once and the end step is scheduled twice.
            FreezeInDeath();
        }
    }

    private void FreezeInDeath()
    {
        MyAnimator.SetBool(AnimParams.DeathTrans, true);
        Sfx.Died(Runtime);
        rb.BodyType = BodyKind.Static;
        Invoke(nameof(makeSomeDelayForDeathPlayer), DeathDelay);
    }

    private void respawnFishFunction()
    {
        if (playerHealth == 1)
        {
            fishEnemyThree?.SetActive(true);
        }
        else if (playerHealth == 2)
        {
            fishEnemyTwo?.SetActive(true);
        }
    }
}
