/*
 * Turns button clicks into changes of the design and shows the outcome in labels. A click asks for
 * a value one step away, HoleDesign brings it into range and raises its Version, and LateUpdate
 * rewrites the labels once that number has moved. No setting is stored here, so a restored
 * snapshot reaches the labels the same way.
 */
using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The designed hole's par and stroke allowance, with their buttons and labels (the allowance
/// stays above par), and the world whose look and song it takes; all of them the design's.
/// </summary>
public sealed class HoleSettings : Component
{
    /// <summary>
    /// SetPlay clamps to these; MaxStrokes must stay above MaxPar, or the allowance could not
    /// exceed the highest par.
    /// </summary>
    public const int MaxPar = 20, MaxStrokes = 99;

    public HoleDesign? design;
    public Label? parLabel;
    public Label? strokesLabel;
    public Label? worldLabel;
    public Label? worldNote;

    /// <summary>
    /// Version starts at 0 and only rises, so -1 makes the first LateUpdate fill the labels.
    /// </summary>
    private int shown = -1;

    public int par => Design.Par;
    public int strokes => Design.Strokes;
    public int world => Design.World;

    private HoleDesign Design => design ?? throw new InvalidOperationException("the hole's settings have no design");

    public void ClicOnParDown() => Set(par - 1, strokes);
    /// <summary>
    /// From par 3 with 4 strokes this gives par 4, and SetPlay lifts the strokes to 5.
    /// </summary>
    public void ClicOnParUp() => Set(par + 1, strokes);
    public void ClicOnStrokesDown() => Set(par, strokes - 1);
    public void ClicOnStrokesUp() => Set(par, strokes + 1);
    public void ClicOnWorldPrevious() => SetWorld(world == 1 ? Worlds.Count : world - 1);
    public void ClicOnWorldNext() => SetWorld(world == Worlds.Count ? 1 : world + 1);

    public void SetWorld(int newWorld) => Design.SetWorld(newWorld);

    public void Set(int newPar, int newStrokes) => Design.SetPlay(newPar, newStrokes);

    protected override void LateUpdate()
    {
        if (shown == Design.Version) return;
        shown = Design.Version;
        if (parLabel != null) parLabel.Text = "Par " + par.ToString(CultureInfo.InvariantCulture);
        if (strokesLabel != null) strokesLabel.Text = "Strokes " + strokes.ToString(CultureInfo.InvariantCulture);
        if (worldLabel != null) worldLabel.Text = "World " + world.ToString(CultureInfo.InvariantCulture);
        if (worldNote != null) worldNote.Text = $"Plays in the look and song of {MainMenuUi.WorldName(world)}";
    }
}
