using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Hazards;

/// <summary>Makes a label pulse: while on, its largest automatic font size swings between two sizes.</summary>
public sealed class TextEffect : Component
{
    /// <summary>The pulse is on.</summary>
    public bool bigBong;

    /// <summary>The smallest and largest size of the pulse.</summary>
    public float min;
    public float max;

    /// <summary>Font-size units per second: one pulse lasts 2 × (max − min) / speed seconds.</summary>
    public float speed;

    public Label? textMesh;

    protected override void Start() => textMesh = GetComponent<Label>();

    protected override void Update()
    {
        if (!bigBong || textMesh == null) return;
        textMesh.MaxFontSize = PingPong((float)Time.Elapsed * speed, min, max);
    }

    /// <summary>
    /// A triangle wave: aMin at 0, climbing to aMax at (aMax − aMin), back to aMin at twice that,
    /// and so on. Without a span between the two it stays at aMin.
    /// </summary>
    public static float PingPong(float aValue, float aMin, float aMax)
    {
        var span = aMax - aMin;
        // A zero span would divide by zero and hand the label a size that is not a number.
        if (!(span > 0f)) return aMin;
        var r = Math.Clamp(aValue - MathF.Floor(aValue / (2f * span)) * 2f * span, 0f, 2f * span);
        return aMin + span - MathF.Abs(r - span);
    }
}
