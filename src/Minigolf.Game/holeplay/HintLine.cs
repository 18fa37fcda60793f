using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// Shows the current hole's hint at the foot of the view: how to shoot until the first shot
/// of the world's first hole, and what appears new on a hole while it is played.
/// </summary>
public sealed class HintLine : Component
{
    public GameManager? gm;
    public Label? label;

    /// <summary>What shows and hides with the hint: the label's backing.</summary>
    public GameObject? plate;

    /// <summary>Shown on the first hole until its first shot; null in worlds that need no lesson.</summary>
    public string? firstShotHint;

    /// <summary>The hint of each hole, by index in the controller's list; empty for none.</summary>
    public string[] hints = Array.Empty<string>();

    private string? shown;

    protected override void Update()
    {
        if (gm == null || label == null) return;
        var text = Current();
        if (ReferenceEquals(text, shown)) return;
        shown = text;
        label.Text = text;
        (plate ?? label.GameObject).SetActive(text.Length > 0);
        plate?.GetComponent<GrowWithText>()?.Fit();
    }

    private string Current()
    {
        var hole = gm!.currentLevel;
        if (hole == 0 && firstShotHint != null && gm.nbShot == 0) return firstShotHint;
        return (uint)hole < (uint)hints.Length ? hints[hole] : "";
    }
}
