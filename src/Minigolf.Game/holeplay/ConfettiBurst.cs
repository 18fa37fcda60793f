using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// Throws its child pieces (interface images) up and across the view from a bottom corner,
/// tumbling, then lets them drift down, in front of everything. They stay solid, so that they
/// plainly fly in front of the win panel, and fade only in their last moment.
/// </summary>
public sealed class ConfettiBurst : Component
{
    /// <summary>Size of one piece, in view pixels.</summary>
    public static readonly Vector2 PieceSize = new(30f, 20f);

    /// <summary>+1 throws from the bottom left towards the right, −1 from the bottom right towards the left.</summary>
    public float side = 1f;
    public float lifetime = 2.5f;

    /// <summary>How long before the end of its life a piece fades out, in seconds.</summary>
    public float fadeTime = 0.5f;

    private Vector2[] velocities = Array.Empty<Vector2>();
    private float[] spins = Array.Empty<float>();
    private RectTransform?[] rects = Array.Empty<RectTransform?>();
    private Image?[] images = Array.Empty<Image?>();
    private float age;

    protected override void Start()
    {
        var count = Transform.ChildCount;
        velocities = new Vector2[count];
        spins = new float[count];
        rects = new RectTransform?[count];
        images = new Image?[count];
        var from = new Vector2(side > 0f ? 40f : GameRuntime.ViewWidth - 40f, GameRuntime.ViewHeight + 10f);
        for (var i = 0; i < count; i++)
        {
            var piece = Transform.GetChild(i).GameObject;
            rects[i] = piece.GetComponent<RectTransform>();
            images[i] = piece.GetComponent<Image>();
            velocities[i] = new Vector2(side * Runtime.CosmeticRandom.Range(250f, 900f), -Runtime.CosmeticRandom.Range(750f, 1200f));
            spins[i] = Runtime.CosmeticRandom.Range(4f, 11f);
            if (rects[i] is { } rect) rect.AnchoredPosition = from + new Vector2(Runtime.CosmeticRandom.Range(-20f, 20f), Runtime.CosmeticRandom.Range(-10f, 10f));
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        age += dt;
        var fade = Math.Clamp((lifetime - age) / fadeTime, 0f, 1f);
        for (var i = 0; i < velocities.Length; i++)
        {
            velocities[i] = new Vector2(velocities[i].X * (1f - 1.2f * dt), velocities[i].Y + 900f * dt);
            if (rects[i] is { } rect)
            {
                rect.AnchoredPosition += velocities[i] * dt;
                // A tumbling piece shows its edge, then its face.
                rect.SizeDelta = new Vector2(PieceSize.X * (0.2f + 0.8f * MathF.Abs(MathF.Cos(age * spins[i]))), PieceSize.Y);
            }
            if (images[i] is { } image) image.Color = image.Color.WithAlpha(fade);
        }
    }
}
