using System.Numerics;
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
/// shows the shot, from white towards red as the pull nears the cap. Lives on the "Ball" object.
/// </summary>
public sealed class DragShotMover2D : Component
{
    /// <summary>Force per world unit of pull.</summary>
    public float magMultiplier = 5f;

    /// <summary>Longest pull that counts, in world units; must be greater than 0.</summary>
    public float maxDragDistance;

    /// <summary>Template of the aim line: an object with a LineRenderer.</summary>
    public GameObject? aimLineTemplate;

    internal bool mouseDragging;
    internal Vector2 forceVector;
    private float dragDistance;
    private GameObject? line;
    internal LineRenderer? lineR;
    private Gradient? gradient;
    private readonly GradientColorKey[] colorKey = new GradientColorKey[2];
    private readonly GradientAlphaKey[] alphaKey = new GradientAlphaKey[2];
    private Vector2 posClick;
    private Rigidbody2D? rb;
    private GameManager? gm;

    // A lift without any pull in between is a tap, not a shot.
    private bool pulled;
    private readonly List<Component> uiHits = new();
    private readonly Vector3[] linePoints = new Vector3[2];

    protected override void Start()
    {
        gm = GameManager.In(Scene);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(touch);
                break;
            case TouchPhase.Moved when mouseDragging:
                Pull(touch);
                break;
            case TouchPhase.Ended when mouseDragging:
                if (pulled) Shoot();
                else EndDrag();
                break;
            case TouchPhase.Canceled when mouseDragging:
                EndDrag();
                break;
        }
    }

    private void Begin(Touch touch)
    {
        if (rb == null || !VectorMath.Same(rb.Velocity, Vector2.Zero)) return;
        if (IsPointerOverUIObject(touch)) return;
        if (!TryWorldPoint(touch, out var start)) return;
        mouseDragging = true;
        pulled = false;
        forceVector = Vector2.Zero;
        dragDistance = 0f;
        posClick = start;
        if (aimLineTemplate == null) return;
        line = Scene.Instantiate(aimLineTemplate, Transform.Position, 0f);
        lineR = line.GetComponent<LineRenderer>();
    }

    private void Pull(Touch touch)
    {
        if (!TryWorldPoint(touch, out var p)) return;
        pulled = true;
        dragDistance = MathF.Min(Vector2.Distance(p, posClick), maxDragDistance);
        forceVector = VectorMath.NormalisedOrZero(p - posClick) * (dragDistance * magMultiplier);
        if (lineR != null) DrawAimLine(posClick - p);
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
        colorKey[1] = new GradientColorKey(new Color(1f, 1f - r, 1f - r, 1f), 1f);
        alphaKey[0] = new GradientAlphaKey(0.25f, 0f);
        alphaKey[1] = new GradientAlphaKey(1f, 1f);
        gradient ??= new Gradient();
        gradient.SetKeys(colorKey, alphaKey);
        lineR.ColorGradient = gradient;
    }

    private void Shoot()
    {
        SoundManager.Instance(Runtime)?.PlaySFX("swing", forceVector.Length() / 1000f + 0.3f, true);
        mouseDragging = false;
        Transform.GetChild(0).GameObject.GetComponent<BallScript>()?.JustShotF();
        rb!.AddForce(-forceVector);
        DestroyLine();
        if (gm == null) return;
        gm.AddOneCurrentShot();
        gm.RemoveOneStroke();
    }

    private void EndDrag()
    {
        mouseDragging = false;
        DestroyLine();
    }

    private void DestroyLine()
    {
        if (line != null) Scene.Destroy(line);
        line = null;
        lineR = null;
    }

    /// <summary>True when the touch is on any element of the UI; only the start of a drag is tested.</summary>
    private bool IsPointerOverUIObject(Touch touch)
    {
        uiHits.Clear();
        UiEvents.RaycastAll(Scene, touch.Position, uiHits);
        return uiHits.Count > 0;
    }

    private bool TryWorldPoint(Touch touch, out Vector2 world)
    {
        world = default;
        var camera = Scene.MainCamera;
        if (camera == null) return false;
        var p = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        world = new Vector2(p.X, p.Y);
        return true;
    }
}
