using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.HolePlay;

/// <summary>The HUD's count of the strokes played on the hole, redrawn only when it changes.</summary>
public sealed class StrokesPlayedLabel : Component
{
    public GameManager? gm;
    private Label? label;
    private int shown = -1;

    protected override void Start() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (gm == null || label == null || gm.nbShot == shown) return;
        shown = gm.nbShot;
        label.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
