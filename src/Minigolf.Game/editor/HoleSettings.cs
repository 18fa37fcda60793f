/*
 * Steps a designed hole's par, stroke allowance and world from button clicks: each handler passes
 * the new value to Set or SetWorld, which bring it into range, store it and refresh the labels
 * through Show.
 */
using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The designed hole's par and stroke allowance, with their buttons and labels (the allowance
/// stays above par), and the world whose look and song it takes.
/// </summary>
public sealed class HoleSettings : Component
{
    public const int MaxPar = 20, MaxStrokes = 99;

    /// <summary>
    /// Writing these fields directly skips the limits in Set and SetWorld, and the labels keep
    /// their old text until the next Show.
    /// </summary>
    public int par = EditorUndo.StartPar;
    public int strokes = EditorUndo.StartStrokes;
    public int world = 1;
    public Label? parLabel;
    public Label? strokesLabel;
    public Label? worldLabel;
    public Label? worldNote;

    protected override void Start() => Show();

    public void ClicOnParDown() => Set(par - 1, strokes);
    public void ClicOnParUp() => Set(par + 1, strokes);
    public void ClicOnStrokesDown() => Set(par, strokes - 1);
    public void ClicOnStrokesUp() => Set(par, strokes + 1);
    public void ClicOnWorldPrevious() => SetWorld(world == 1 ? Worlds.Count : world - 1);
    public void ClicOnWorldNext() => SetWorld(world == Worlds.Count ? 1 : world + 1);

    public void SetWorld(int newWorld)
    {
        // A number Worlds does not know becomes world 1 rather than leaving the current one.
        world = Worlds.Exists(newWorld) ? newWorld : 1;
        Show();
    }

    public void Set(int newPar, int newStrokes)
    {
        par = Math.Clamp(newPar, 1, MaxPar);
        // Reads the par clamped just above, so a raised par can push the allowance up: Set(25, 10)
        // gives par 20 and 21 strokes.
        strokes = Math.Clamp(Math.Max(newStrokes, par + 1), 2, MaxStrokes);
        Show();
    }

    private void Show()
    {
        if (parLabel != null) parLabel.Text = "Par " + par.ToString(CultureInfo.InvariantCulture);
        if (strokesLabel != null) strokesLabel.Text = "Strokes " + strokes.ToString(CultureInfo.InvariantCulture);
        if (worldLabel != null) worldLabel.Text = "World " + world.ToString(CultureInfo.InvariantCulture);
        if (worldNote != null) worldNote.Text = $"Plays in the look and song of {MainMenuUi.WorldName(world)}";
    }
}
