using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.HolePlay;

/// <summary>A hole's gem: it bobs in place, is carried by the ball once touched, and shows dimmed once brought home.</summary>
public sealed class GemScript : Component, IHoleReset
{
    public float speed;
    public Vector3 nextPosition;
    public Vector3 lastPosition;
    public Vector3 startPosition;
    public bool getting;

    protected override void Start()
    {
        var key = RecordKeys.Gem(HoleKey.FromObjectName(Transform.Parent?.GameObject.Name ?? ""));
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && Runtime.Records.GetString(key, "") == RecordValues.GemGot) sprite.Color = sprite.Color.WithAlpha(0.6f);
        var p = Transform.LocalPosition;
        startPosition = p;
        nextPosition = new Vector3(p.X, p.Y + 0.05f, 0f);
        lastPosition = new Vector3(p.X, p.Y - 0.05f, 0f);
    }

    protected override void Update()
    {
        if (getting) return;
        Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, nextPosition, speed * Time.DeltaTime);
        if (VectorMath.Same(Transform.LocalPosition, nextPosition))
        {
            nextPosition = lastPosition;
            lastPosition = Transform.LocalPosition;
        }
    }

    // A carried gem rides with the ball out of sight and out of reach; it shows again, and can be
    // touched again, when it goes back to its place. A gem that travels a path stops travelling
    // while it is carried.
    public void Gotcha()
    {
        Transform.LocalPosition = new Vector3(0f, -6f, 0f);
        getting = true;
        SetShown(false);
        SetTravelling(false);
    }

    public void ResetItem()
    {
        Transform.LocalPosition = startPosition;
        getting = false;
        SetShown(true);
        SetTravelling(true);
    }

    void IHoleReset.ResetWithHole() => ResetItem();

    private void SetTravelling(bool on)
    {
        var path = GetComponent<MovingHole>();
        if (path != null) path.Enabled = on;
    }

    private void SetShown(bool shown)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = shown;
        var area = GetComponent<Collider2D>();
        if (area != null) area.Enabled = shown;
    }
}
