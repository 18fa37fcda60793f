using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Ball;

/// <summary>
/// The ring round the ball that lights up the moment a drag will be taken, flashes once and
/// then breathes slowly until the shot is aimed; it is dark while the ball rolls.
/// </summary>
public sealed class ReadyCue : Component
{
    public DragShotMover2D? shot;
    public SpriteRenderer? ring;

    /// <summary>Seconds of one slow breath of the lit ring.</summary>
    public float period = 1.4f;

    private float litFor;

    /// <summary>True while the ring shows.</summary>
    public bool Lit => litFor > 0f;

    protected override void Update()
    {
        if (ring == null || shot == null) return;
        if (!shot.Ready || shot.Aiming)
        {
            litFor = 0f;
            ring.Color = ring.Color.WithAlpha(0f);
            return;
        }
        litFor += Time.DeltaTime;
        ring.Color = ring.Color.WithAlpha(ReadyCueLight.Alpha(litFor, period));
    }
}

/// <summary>How bright the ready ring is after it has been lit for a time.</summary>
public static class ReadyCueLight
{
    /// <summary>Full at once, down to a breath between 0.45 and 0.95 after the first quarter second.</summary>
    public static float Alpha(float litFor, float period)
    {
        const float flash = 0.25f;
        if (litFor < flash) return 1f;
        var wave = 0.5f + 0.5f * MathF.Cos((litFor - flash) * 2f * MathF.PI / period);
        return 0.45f + 0.5f * wave;
    }
}
