using System.Numerics;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Ball;

/// <summary>
/// The golf ball's rules on top of the physics: when it has stopped, the 90 % bounce, the jump
/// on slopes and the way down, and what the ground under it does. Lives on the first child of
/// the "Ball" object, beside the ball's circle collider; body and sprite are on "Ball" itself.
/// </summary>
public sealed class BallScript : Component
{
    private static readonly WaitForSeconds ShotBlock = new(2f);
    private static readonly WaitForSeconds BlinkTime = new(0.05f);

    internal IHoleFlow? gm;
    internal Rigidbody2D? rb;
    internal bool justShot;
    internal bool checkGM;

    /// <summary>True once the ball has been judged at rest after its last shot (or before the first).</summary>
    public bool Settled => checkGM;

    // Set when the ball was put back during the current physics step.
    private bool putBackThisStep;

    // Where the ball stood as the current physics step began: where a resting ball lay when another knocked it.
    private Vector3 stepStart;
    internal Vector3 lastFrameVelocity;
    internal Vector3 lastPos;

    /// <summary>Height above the ground: 0 on it, about the ball's speed right after a slope.</summary>
    public float altitude;

    /// <summary>How often the ball came down on a wall, or a moving block pushed it into one, and went back.</summary>
    public int WallPutBacks { get; private set; }

    internal CircleCollider2D? collide;
    internal SpriteRenderer? sr;
    private Routine? shotTimer;

    /// <summary>The object named "Ball": what is placed, scaled and tinted.</summary>
    private Transform BallObject => Transform.Parent ?? Transform;

    // Body and collider are looked up on first use: placing the ball may come before this component's start.
    private Rigidbody2D Body => rb ??= BallObject.GameObject.GetComponent<Rigidbody2D>()
        ?? throw new InvalidOperationException($"'{BallObject.GameObject.Name}' has no Rigidbody2D for its BallScript");

    private CircleCollider2D? Collider => collide ??= GetComponent<CircleCollider2D>();

    protected override void Start()
    {
        gm = HoleFlow.Of(GameObject);
        sr = BallObject.GameObject.GetComponent<SpriteRenderer>();
        // Before its first shot a ball caught by a hazard goes back to where the scene put it.
        lastPos = BallObject.Position;
    }

    protected override void Update()
    {
        var v = Body.Velocity;
        lastFrameVelocity = new Vector3(v.X, v.Y, 0f);
        var grow = 1f + altitude / 10f;
        var scale = new Vector3(grow, grow, 1f);
        // Touching the transform re-places the body in the physics world: only when it changes.
        if (BallObject.LocalScale != scale) BallObject.LocalScale = scale;
    }

    protected override void FixedUpdate()
    {
        putBackThisStep = false;
        stepStart = BallObject.Position;
        DetectStop();
        SwitchCollider();
        LeaveWalls();
    }

    private void DetectStop()
    {
        var body = Body;
        var v = body.Velocity;
        var sampled = new Vector2(lastFrameVelocity.X, lastFrameVelocity.Y);
        if (justShot || Vector2.Distance(sampled, v) >= 0.005f || v.Length() >= BallRules.StopSpeed) return;
        body.Velocity = Vector2.Zero;
        if (checkGM) return;
        StartCoroutine(ReadyBlink());
        gm?.CheckIfNoMoreStrokes();
        checkGM = true;
    }

    // High in the air the ball flies over everything; it needs to be well down to touch again.
    private void SwitchCollider()
    {
        var circle = Collider;
        if (circle == null) return;
        if (altitude > 1f && circle.Enabled) circle.Enabled = false;
        if (altitude < 0.5f && !circle.Enabled) circle.Enabled = true;
    }

    /// <summary>
    /// A ball whose centre is inside something solid came down on a wall from the air, or a
    /// moving block squeezed it into one: the physics would throw it out on whichever side it
    /// finds, on the wall's top or off the course. It goes back to where its shot was taken, as
    /// from a pit. A ball in the air, its circle off, flies over everything.
    /// </summary>
    private void LeaveWalls()
    {
        if (Collider is not { Enabled: true } || !CentreInsideSolid()) return;
        WallPutBacks++;
        ReplaceWithShake();
        SoundManager.Instance(Runtime)?.PlaySFX("fell", 1f, false);
    }

    private readonly List<Collider2D> underCentre = new();

    private bool CentreInsideSolid()
    {
        var body = Body;
        var count = Scene.Physics.OverlapPointAll(body.Position, ~0, underCentre);
        for (var i = 0; i < count; i++)
        {
            var other = underCentre[i];
            if (!other.IsTrigger && other.AttachedRigidbody != body) return true;
        }
        return false;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Cup && altitude < 1f && gm != null) gm.HoleFinished();
        if (tag == Tags.Slope) Jump();
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Cup && altitude < 1f && gm != null) gm.HoleFinished();
        if (altitude != 0f) return;
        // Water made of several areas reports once per area: after the first put-back the
        // ball is elsewhere, and the other reports of the step are about where it was.
        if (putBackThisStep && tag != Tags.Ice) return;
        switch (tag)
        {
            case Tags.Water:
                FallIntoWater();
                break;
            case Tags.Pit:
                ReplaceWithShake();
                SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Fell, 1f, false);
                break;
            case Tags.Trap:
                ReplaceWithShake();
                break;
            case Tags.Ice:
                Body.LinearDrag = BallRules.IceDrag;
                break;
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.Ice) Body.LinearDrag = BallRules.GroundDrag;
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var body = Body;
        if (collision.GameObject.GetComponent<BallScript>() != null)
        {
            MeetBall(collision);
            return;
        }
        // By now the contact has taken the hit's normal part out of the velocity: the wall is
        // heard by the speed the ball had as it met it, the one the bounce mirrors.
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.HitWall, BallRules.WallHitVolume(lastFrameVelocity.Length()), true);
        // The engine's own contact response is replaced: every hit mirrors the last sampled velocity.
        if (BallRules.TryBounce(lastFrameVelocity, collision.Normal, out var bounced)) body.Velocity = bounced;
    }

    // Ball meets ball as two equal masses: each keeps what it had across the line of the hit and
    // the two share what they had along it, 90 % of their closing speed coming back. Each ball
    // sets its own half from the velocities both had as the contact began, so the pair gains no
    // energy whichever reports first. A ball that lay still is put back, after a mishap, where it lay.
    private void MeetBall(Collision2D collision)
    {
        var own = collision.Velocity;
        var other = own + collision.RelativeVelocity;
        // The click is heard once, from the ball that came in faster.
        if (own.LengthSquared() >= other.LengthSquared())
            SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.HitWall, BallRules.WallHitVolume(collision.RelativeVelocity.Length()), true);
        if (VectorMath.Same(own, Vector2.Zero)) lastPos = stepStart;
        Body.Velocity = BallRules.AfterBallHit(own, other, collision.Normal);
    }

    private void Jump()
    {
        altitude = BallRules.JumpAltitude(Body.Velocity.Length());
        // Earlier descents go on: every one of them lowers the same altitude.
        StartCoroutine(Descend());
    }

    private IEnumerator<object?> Descend()
    {
        while (altitude > 0f)
        {
            altitude -= BallRules.DescentPerFrame(Body.Velocity.Length());
            yield return null;
        }
        altitude = 0f;
        yield return null;
    }

    private void FallIntoWater()
    {
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Water, 0.8f, true);
        var p = BallObject.Position;
        gm?.BallInWater(new Vector2(p.X, p.Y));
        ReplaceWithShake();
    }

    /// <summary>
    /// Stops the ball and sets it on the ground at a point (a hole's start point): no altitude,
    /// the ground's drag, collider on and no shot pending, whatever state the last hole left it
    /// in (a ball that finished on ice is put away before it could leave the ice). Until the next
    /// shot that point is also where a mishap puts it back: a fireball or pikes can catch a ball
    /// that has not been shot yet, and it must stay on its hole.
    /// </summary>
    public void Replace(Vector3 newPos)
    {
        StopAtRest();
        BallObject.Position = newPos;
        lastPos = newPos;
        altitude = 0f;
        Body.LinearDrag = BallRules.GroundDrag;
        if (Collider is { } circle)
        {
            // Built afresh, the ball keeps none of the contacts it had where it was: the same
            // shot from the same place then rolls the same, whatever the ball did before.
            circle.Enabled = false;
            circle.Enabled = true;
        }
        StopCoroutine(shotTimer);
        shotTimer = null;
        justShot = false;
    }

    /// <summary>
    /// Puts the ball back where the last shot started, with a camera shake and the ground's drag:
    /// ice that broke under the ball is water when the ball leaves it, so no exit from ice comes.
    /// </summary>
    public void ReplaceWithShake()
    {
        CameraShake.Jolt(Scene);
        StopAtRest();
        BallObject.Position = lastPos;
        Body.LinearDrag = BallRules.GroundDrag;
        putBackThisStep = true;
        gm?.ResetGem();
    }

    /// <summary>A shot starts now: remember where from, and judge nothing stopped for 2 seconds.</summary>
    public void JustShotF()
    {
        lastPos = BallObject.Position;
        checkGM = false;
        // A shot right after a splash must get its own full 2 seconds.
        StopCoroutine(shotTimer);
        shotTimer = StartCoroutine(ShotTimer());
    }

    private void StopAtRest()
    {
        var body = Body;
        body.Velocity = Vector2.Zero;
        body.Sleep();
    }

    private IEnumerator<object?> ShotTimer()
    {
        justShot = true;
        yield return ShotBlock;
        justShot = false;
        yield return null;
    }

    private IEnumerator<object?> ReadyBlink()
    {
        if (sr != null) sr.Color = Color.Black;
        yield return BlinkTime;
        if (sr != null) sr.Color = Color.White;
        yield return null;
    }
}
