using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Input;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Ball;

/// <summary>
/// The slingshot: a finger goes down anywhere while the ball rests, pulls away and lets go; the
/// ball flies the other way with a force that grows with the pull up to a cap. An aim line
/// shows the shot, its far end from white to red as the pull nears the cap. Lives on the
/// "Ball" object; the keyboard aims through the same pull and release.
/// </summary>
public sealed class DragShotMover2D : Component
{
    /// <summary>Force per world unit of pull.</summary>
    public float magMultiplier = 5f;

    /// <summary>Longest pull that counts, in world units; must be greater than 0.</summary>
    public float maxDragDistance;

    /// <summary>A release closer than this to the press (world units) is a change of mind, not a shot.</summary>
    public float cancelDistance;

    /// <summary>
    /// Half the view's height a drag is measured at, in world units: in a view zoomed out or in
    /// from it, the same drag on the screen makes the same shot. 0 measures the drag in the
    /// world as the camera shows it (the worlds, whose view never zooms).
    /// </summary>
    public float shotViewSize;

    /// <summary>Template of the aim line: an object with a LineRenderer, and an AimGuide for the extras.</summary>
    public GameObject? aimLineTemplate;

    /// <summary>Shown for a moment when a drag begins while the ball still rolls.</summary>
    public GameObject? waitHint;

    /// <summary>What keeps or plays the run's shots, if anything does.</summary>
    public IShotTrack? track;

    // Frames since the ball was first seen ready after the last shot (or since the run began),
    // this one included, whether or not something has moved it since; none until the shot's
    // force has been stepped, so that the frame after a shot never counts the ball as resting.
    private int readyFrames;
    private bool shotUnstepped;

    internal bool mouseDragging;
    internal Vector2 forceVector;
    private float dragDistance;
    private GameObject? line;
    internal LineRenderer? lineR;
    private AimGuide? guide;
    private Gradient? gradient;
    private readonly GradientColorKey[] colorKey = new GradientColorKey[2];
    private readonly GradientAlphaKey[] alphaKey = new GradientAlphaKey[2];
    private Vector2 posClick;
    private Rigidbody2D? rb;
    private IHoleFlow? gm;

    // The press is kept in screen pixels: both ends of the pull are turned into the world by the
    // camera of the same frame, so a camera that glides or shakes meanwhile changes nothing.
    private Vector2 pressScreen;
    private bool byKeys;
    private Action? hideWaitHint;
    private readonly List<Component> uiHits = new();
    private readonly Vector3[] linePoints = new Vector3[2];

    /// <summary>Seconds the wait hint stays up.</summary>
    private const float WaitHintTime = 1.5f;

    /// <summary>True while the ball rests, so that a drag would be taken.</summary>
    public bool Ready => rb != null && VectorMath.Same(rb.Velocity, Vector2.Zero);

    /// <summary>True while a shot is being aimed, by finger or keys.</summary>
    public bool Aiming => mouseDragging;

    /// <summary>True while the keyboard aims the shot.</summary>
    public bool AimingByKeys => mouseDragging && byKeys;

    protected override void Start()
    {
        gm = HoleFlow.Of(GameObject);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        CountReadyFrames();
        if (track is { Replaying: true })
        {
            if (readyFrames > 0 && track.ShotDue(readyFrames - 1, out var force)) ShootWith(force);
            else if (readyFrames > 0) ShowComingShot(track);
            return;
        }
        // An open menu or panel has the player's attention: an aim open as it opens is called off.
        if (ModalPanel.AnyOpen(Runtime))
        {
            if (mouseDragging) EndDrag();
            return;
        }
        var input = Runtime.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(touch);
                break;
            case TouchPhase.Moved when mouseDragging && !byKeys:
                Pull(touch);
                break;
            case TouchPhase.Ended when mouseDragging && !byKeys:
                Pull(touch);
                Release();
                break;
            case TouchPhase.Canceled when mouseDragging && !byKeys:
                EndDrag();
                break;
        }
    }

    protected override void FixedUpdate() => shotUnstepped = false;

    private void CountReadyFrames()
    {
        if (shotUnstepped || (readyFrames == 0 && !Ready)) return;
        if (readyFrames++ == 0) track?.BallRested(new Vector2(Transform.Position.X, Transform.Position.Y));
    }

    /// <summary>Counts the ball's ready frames afresh from the next frame: a run begins.</summary>
    public void RestartReadyCount()
    {
        readyFrames = 0;
        shotUnstepped = false;
    }

    /// <summary>Ready frames a replayed shot's aim line shows before it, growing to the shot's pull.</summary>
    public const int ReplayAimFrames = 36;

    // The aim line of a replayed shot, as the finger drew it: only what is shown, the shot itself is the recorded force.
    private void ShowComingShot(IShotTrack replay)
    {
        if (!replay.ShotComing(readyFrames - 1, out var force, out var left) || left > ReplayAimFrames) return;
        if (!mouseDragging) OpenAim(keys: true);
        var share = 1f - (float)left / ReplayAimFrames;
        Aim(-force / magMultiplier * MathF.Min(1f, share * 1.5f));
    }

    // A replayed shot: the same shot as a finger's, with the very force that was recorded.
    private void ShootWith(Vector2 force)
    {
        if (mouseDragging) EndDrag();
        forceVector = -force;
        mouseDragging = true;
        Shoot();
    }

    private void Begin(Touch touch)
    {
        if (IsPointerOverUIObject(touch)) return;
        if (!Ready)
        {
            ShowWaitHint();
            return;
        }
        if (!TryWorldPoint(touch.Position, out var start)) return;
        pressScreen = touch.Position;
        posClick = start;
        OpenAim(keys: false);
    }

    /// <summary>Starts aiming from the keyboard; false while the ball rolls, a drag is open, a menu is open or a panel covers the ball.</summary>
    internal bool TryBeginKeyAim()
    {
        // The keys take the shot where a finger would: a panel over the ball (the fail panel once
        // the strokes are spent) refuses them as it refuses a touch.
        if (mouseDragging || track is { Replaying: true } || ModalPanel.AnyOpen(Runtime) || IsBallUnderUi()) return false;
        if (!Ready)
        {
            ShowWaitHint();
            return false;
        }
        OpenAim(keys: true);
        return true;
    }

    private void OpenAim(bool keys)
    {
        // A finger that goes down while the keys aim takes the shot over.
        DestroyLine();
        mouseDragging = true;
        byKeys = keys;
        forceVector = Vector2.Zero;
        dragDistance = 0f;
        HideWaitHint();
        if (aimLineTemplate == null) return;
        line = Scene.Instantiate(aimLineTemplate, Transform.Position, 0f);
        lineR = line.GetComponent<LineRenderer>();
        guide = line.GetComponent<AimGuide>();
    }

    private void Pull(Touch touch)
    {
        if (!TryWorldPoint(pressScreen, out var start) || !TryWorldPoint(touch.Position, out var p)) return;
        posClick = start;
        var camera = Scene.MainCamera!;
        Aim(shotViewSize > 0f ? (p - posClick) * (PullPerPixel(camera) / camera.UnitsPerPixel) : p - posClick);
    }

    /// <summary>World units of pull a drag of one view pixel makes: at the play view's scale where the view zooms, else at the camera's.</summary>
    public float PullPerPixel(Camera camera) => shotViewSize > 0f ? 2f * shotViewSize / GameRuntime.ViewHeight : camera.UnitsPerPixel;

    /// <summary>Sets the pull of the open aim: where the finger is, from where it went down, in world units.</summary>
    internal void Aim(Vector2 pull)
    {
        // A pull of no finite length (a point far off any screen) changes nothing.
        var length = pull.Length();
        if (!float.IsFinite(length)) return;
        dragDistance = MathF.Min(length, maxDragDistance);
        forceVector = VectorMath.NormalisedOrZero(pull) * (dragDistance * magMultiplier);
        if (lineR != null) DrawAimLine(-pull);
    }

    // Each axis is clamped on its own: a diagonal pull draws up to √2 × maxDragDistance.
    private void DrawAimLine(Vector2 aim)
    {
        var limit = new Vector2(maxDragDistance);
        var a = Vector2.Clamp(aim, -limit, limit);
        var ball = Transform.Position;
        linePoints[0] = ball;
        linePoints[1] = new Vector3(ball.X + a.X, ball.Y + a.Y, 0f);
        lineR!.SetPositions(linePoints);

        var r = dragDistance / maxDragDistance;
        colorKey[0] = new GradientColorKey(Color.White, 0f);
        colorKey[1] = new GradientColorKey(PowerColour(r), 1f);
        alphaKey[0] = new GradientAlphaKey(BallEndAlpha, 0f);
        alphaKey[1] = new GradientAlphaKey(1f, 1f);
        gradient ??= new Gradient();
        gradient.SetKeys(colorKey, alphaKey);
        lineR.ColorGradient = gradient;
        guide?.Follow(linePoints[0], linePoints[1], lineR.ColorGradient, r);
    }

    /// <summary>How opaque the aim line is at the ball: faint, so the line seems to grow out of it.</summary>
    public const float BallEndAlpha = 0.25f;

    /// <summary>The far end of the aim line for a share of the full pull: white with none, pure red at the full pull.</summary>
    public static Color PowerColour(float share)
    {
        var r = Math.Clamp(share, 0f, 1f);
        return new Color(1f, 1f - r, 1f - r, 1f);
    }

    /// <summary>Ends the open aim: a shot, or a cancel when the pull is shorter than <see cref="cancelDistance"/>.</summary>
    internal void Release()
    {
        if (!mouseDragging) return;
        if (dragDistance < cancelDistance || dragDistance <= 0f) EndDrag();
        else Shoot();
    }

    private void Shoot()
    {
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Swing, BallRules.SwingVolume(forceVector.Length()), true);
        mouseDragging = false;
        Transform.GetChild(0).GameObject.GetComponent<BallScript>()?.JustShotF();
        rb!.AddForce(-forceVector);
        if (track is { Replaying: false }) track.ShotTaken(readyFrames - 1, -forceVector);
        shotUnstepped = true;
        readyFrames = 0;
        DestroyLine();
        if (gm == null) return;
        gm.AddOneCurrentShot();
        gm.RemoveOneStroke();
    }

    /// <summary>Closes the open aim without a shot.</summary>
    internal void EndDrag()
    {
        mouseDragging = false;
        DestroyLine();
    }

    private void DestroyLine()
    {
        if (line != null) Scene.Destroy(line);
        line = null;
        lineR = null;
        guide = null;
    }

    private void ShowWaitHint()
    {
        if (waitHint == null) return;
        waitHint.SetActive(true);
        CancelInvoke();
        Invoke(hideWaitHint ??= HideWaitHint, WaitHintTime);
    }

    private void HideWaitHint() => waitHint?.SetActive(false);

    /// <summary>True when the touch is on any element of the UI; only the start of a drag is tested.</summary>
    private bool IsPointerOverUIObject(Touch touch) => IsOverUi(touch.Position);

    private bool IsBallUnderUi()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return false;
        var p = camera.WorldToScreenPoint(Transform.Position);
        return IsOverUi(new Vector2(p.X, p.Y));
    }

    private bool IsOverUi(Vector2 screenPoint)
    {
        UiEvents.RaycastAll(Scene, screenPoint, uiHits);
        return uiHits.Count > 0;
    }

    // A point that is not a finite number never becomes a pull.
    private bool TryWorldPoint(Vector2 screen, out Vector2 world)
    {
        world = default;
        var camera = Scene.MainCamera;
        if (camera == null || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return false;
        var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        world = new Vector2(p.X, p.Y);
        return float.IsFinite(world.X) && float.IsFinite(world.Y);
    }
}
