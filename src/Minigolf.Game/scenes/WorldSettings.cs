namespace Minigolf.Game.Scenes;

/// <summary>The scene values of the world scenes, each set here and nowhere else.</summary>
public static class WorldSettings
{
    /// <summary>Distance between the centres of neighbouring holes, in world units.</summary>
    public const float HoleSpacing = 40f;

    /// <summary>Half the view's height in world units: a 25×13 hole fits below the labels.</summary>
    public const float CameraSize = 8.6f;

    public const float CameraDepth = -10f;

    /// <summary>How far around each hole's layout the ground counts as out of bounds, in tiles: farther than a slope can throw the ball.</summary>
    public const int OutOfBoundsMargin = 12;

    /// <summary>The camera glide between holes.</summary>
    public const float SmoothTime = 0.45f;
    public const float MaxSpeed = 100f;

    /// <summary>Force per world unit of pull, and the longest pull that counts: a full pull shoots at about 12 units/s.</summary>
    public const float MagMultiplier = 200f;
    public const float MaxDragDistance = 3f;

    /// <summary>The speed a full pull gives the ball, in units per second: its force acts for one physics step.</summary>
    public const float FullShotSpeed = MagMultiplier * MaxDragDistance / BallMass * Engine.Loop.GameTime.FixedDeltaTime;

    /// <summary>A release nearer than this to the press is a cancel: 5 % of a full pull, a few pixels on the screen.</summary>
    public const float CancelDragDistance = 0.15f;

    /// <summary>How thick a free-standing 45° cushion is, in world units.</summary>
    public const float CushionThickness = 0.2f;

    public const float BallMass = 1f;
    public const float BallDrag = Ball.BallRules.GroundDrag;
    public const float BallRadius = Ball.BallRules.Radius;

    /// <summary>
    /// How far the water and pit areas sit inside their tiles: by the ball's radius, so the ball
    /// falls in once its centre is over them, not at the first touch of its edge.
    /// </summary>
    public const float HazardInset = BallRadius;
    public const float CupRadius = 0.2f;
    public const float GemRadius = 0.25f;

    /// <summary>The gems' layer: the ball's pickup area meets nothing else, so a ball in the air, over buttons and thin ice, still picks a gem up.</summary>
    public const int GemLayer = 12;
}
