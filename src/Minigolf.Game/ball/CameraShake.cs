using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Ball;

/// <summary>
/// Short jolts of the view: the shake axis wanders through a few random points near where it
/// stood, glides back and lands exactly on its rest position.
/// </summary>
public sealed class CameraShake : Component
{
    public bool debugMode;

    /// <summary>The object that is displaced, in its parent's space; the camera object itself when not set.</summary>
    public GameObject? ShakeAxis;

    internal bool _isShaking;
    public float _shakeIntensity;
    public int _shakeCount;
    public float _shakeSpeed;
    private float _baseX;
    private float _baseY;
    private Vector3 _nextShakePosition;

    private Transform Axis => (ShakeAxis ??= GameObject).Transform;

    /// <summary>The jolt of play (a ball in the cup, a ball put back): 0.075 units, five legs, speed 5.</summary>
    public static void Jolt(Scene scene) => scene.MainCamera?.GetComponent<CameraShake>()?.Shake(0.075f, 5, 5f);

    protected override void Start()
    {
        if (debugMode) Shake(_shakeIntensity, _shakeCount, _shakeSpeed);
    }

    /// <summary>
    /// Starts a shake at once from wherever the axis stands now. Intensity is the largest offset
    /// per axis and leg in world units (0.075 in play), speed in world units per second.
    /// </summary>
    public void Shake(float intensity, int shakes, float speed)
    {
        // Each leg ends within intensity / 5 of its target: with no intensity it never would.
        if (intensity <= 0f) return;
        var rest = Axis.LocalPosition;
        _baseX = rest.X;
        _baseY = rest.Y;
        _isShaking = true;
        _shakeCount = shakes;
        _shakeIntensity = intensity;
        _shakeSpeed = speed;
        ChooseNextTarget();
    }

    protected override void LateUpdate()
    {
        if (!_isShaking) return;
        var axis = Axis;
        var p = VectorMath.MoveTowards(axis.LocalPosition, _nextShakePosition, Time.DeltaTime * _shakeSpeed);
        axis.LocalPosition = p;
        var offset = new Vector2(p.X - _nextShakePosition.X, p.Y - _nextShakePosition.Y);
        if (offset.Length() >= _shakeIntensity / 5f) return;

        _shakeCount--;
        if (_shakeCount <= 0)
        {
            _isShaking = false;
            axis.LocalPosition = new Vector3(_baseX, _baseY, p.Z);
        }
        else if (_shakeCount == 1) _nextShakePosition = new Vector3(_baseX, _baseY, p.Z);
        else ChooseNextTarget();
    }

    // Targets are offsets from where the axis is now, so successive legs wander.
    private void ChooseNextTarget()
    {
        var p = Axis.LocalPosition;
        var u = Runtime.CosmeticRandom.Range(-_shakeIntensity, _shakeIntensity);
        var v = Runtime.CosmeticRandom.Range(-_shakeIntensity, _shakeIntensity);
        _nextShakePosition = new Vector3(p.X + u, p.Y + v, p.Z);
    }
}
