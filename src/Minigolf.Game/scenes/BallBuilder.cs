using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The ball: the root "Ball" (tag "Player") carries the body, the sprite and the drag-shot
/// input; its first child carries the ball's rules and its circle, the next one the gem pickup
/// with a contact area of its own, which stays on while the ball flies.
/// </summary>
public static class BallBuilder
{
    /// <summary>The ball of the scene, "Ball"; a round together adds one of another name for each further player.</summary>
    public static GameObject Build(Scene scene, WorldArt art, Vector3 position, string name = ObjectNames.Ball)
    {
        var ball = scene.CreateObject(name, position);
        Assemble(ball, art, name => scene.CreateObject(name, Vector3.Zero, ball.Transform));
        return ball;
    }

    /// <summary>The same ball as a template outside any scene, for copies made at run time.</summary>
    public static GameObject Template(WorldArt art, string name)
    {
        var ball = new GameObject(name);
        Assemble(ball, art, child => Child(ball, child));
        return ball;
    }

    private static void Assemble(GameObject ball, WorldArt art, Func<string, GameObject> child)
    {
        ball.Tag = Tags.Ball;
        var body = ball.AddComponent<Rigidbody2D>();
        body.Mass = WorldSettings.BallMass;
        body.LinearDrag = WorldSettings.BallDrag;
        body.IsBullet = true;
        ball.AddComponent<SpriteRenderer>().Set(art.Ball, order: 20);
        var shot = ball.AddComponent<DragShotMover2D>();
        shot.magMultiplier = WorldSettings.MagMultiplier;
        shot.maxDragDistance = WorldSettings.MaxDragDistance;
        shot.cancelDistance = WorldSettings.CancelDragDistance;
        shot.aimLineTemplate = AimLineTemplate(art);

        var core = child("BallCore");
        core.AddComponent<BallScript>();
        core.AddComponent<CircleCollider2D>().Radius = WorldSettings.BallRadius;

        var pickup = child(PickupName);
        var area = pickup.AddComponent<CircleCollider2D>();
        area.Radius = WorldSettings.BallRadius;
        area.IsTrigger = true;
        area.TriggerLayers = 1 << WorldSettings.GemLayer;
        pickup.AddComponent<BallCollect>();

        var ring = child("ReadyRing").AddComponent<SpriteRenderer>();
        ring.Set(art.ReadyRing, order: 19);
        ring.Color = Color.White.WithAlpha(0f);
        ball.AddComponent<KeyboardAim>().shot = shot;
        var cue = ball.AddComponent<ReadyCue>();
        cue.shot = shot;
        cue.ring = ring;
        ball.AddComponent<RollFastForward>().shot = shot;
    }

    /// <summary>The child of the ball that picks gems up.</summary>
    public const string PickupName = "BallPickup";

    private const float AimWidth = 0.2f;
    private const int GuideDots = 5;

    private static GameObject AimLineTemplate(WorldArt art)
    {
        var line = new GameObject("AimLine");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Width = AimWidth;
        renderer.SortingOrder = 16;
        var guide = line.AddComponent<AimGuide>();

        // The line's own colours are faint white at the ball and white to red at its tip: a dark
        // edge under it makes it read on snow and pale stone as well as on grass.
        var shadow = Child(line, "AimShadow").AddComponent<LineRenderer>();
        shadow.Width = AimWidth + 0.08f;
        shadow.SortingOrder = 15;
        shadow.ColorGradient = new Gradient([new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.Black, 1f)],
            [new GradientAlphaKey(0.3f, 0f), new GradientAlphaKey(0.5f, 1f)]);
        guide.shadow = shadow;
        guide.ballEnd = Dot(line, "BallEnd", art, AimWidth, order: 16);
        guide.tipEnd = Dot(line, "TipEnd", art, AimWidth, order: 16);
        guide.dots = new SpriteRenderer[GuideDots];
        for (var i = 0; i < GuideDots; i++) guide.dots[i] = Dot(line, "GuideDot", art, 0.12f, order: 15);
        return line;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A round dot of a given width in world units.</summary>
    private static SpriteRenderer Dot(GameObject parent, string name, WorldArt art, float width, int order)
    {
        var dot = Child(parent, name);
        // Scales the sprite from its own width to the one asked for: a sprite 0.5 wide needs 0.2 /
        // 0.5 = 0.4 to show 0.2. This is a local scale, so the result holds only under an unscaled
        // parent.
        var scale = width / art.Dot.WorldWidth;
        dot.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = dot.AddComponent<SpriteRenderer>();
        renderer.Set(art.Dot, order);
        return renderer;
    }
}
