using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.HolePlay;

/// <summary>Brings a panel in each time it is shown: it drops from above its place and settles with a little overshoot.</summary>
public sealed class PanelPopIn : Component
{
    /// <summary>Where the panel starts, relative to its place, in view pixels: near enough that its button can be pressed at once.</summary>
    public Vector2 from = new(0f, -56f);
    public float duration = 0.35f;

    private RectTransform? rect;
    private Vector2 place;
    private float age;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        place = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        age = 0f;
        if (rect != null) rect.AnchoredPosition = place + from;
    }

    protected override void Update()
    {
        if (rect == null || age >= duration) return;
        age = MathF.Min(age + Time.UnscaledDeltaTime, duration);
        rect.AnchoredPosition = place + from * (1f - EaseOutBack(age / duration));
    }

    /// <summary>From 0 to 1, past 1 a little on the way and back.</summary>
    public static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
