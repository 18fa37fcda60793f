/*
 * Turns pointer drags and arrow keys into a selected rectangle of cells and edits to the design
 * under it. Update runs a small drag state machine: a press starts a selection or a move, and
 * letting go commits it through Release. Edits work on a snapshot: DesignRegion computes a new
 * design from it, and the undo object puts that in place of the old one. A refused move or paste
 * leaves design and selection as they were and shows the reason. The selection is shared by the
 * drag, arrows, copy, cut, delete and paste.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// The select tool: drag over the board to select a rectangle of cells, drag inside it (or press
/// the arrow keys) to move what it holds, copy, cut, paste where the pointer is and delete it;
/// "Whole hole" selects everything the hole uses, to move it about the board. Each change is one
/// step that undo takes back.
/// </summary>
public sealed class RegionTool : Component
{
    public DesignBoard? board;
    public EditorUndo? undo;

    /// <summary>Frames the selection, where it would go while it is dragged.</summary>
    public CellFrame? frame;

    private enum Drag { None, Selecting, Moving }

    private CellRect? selection;
    private DesignClip? clip;
    private Drag drag;
    /// <summary>
    /// The pressed cell and the pointer's latest cell, kept on the board; their difference is the
    /// offset of a move.
    /// </summary>
    private Cell from, at;

    public CellRect? Selection => selection;

    private HoleDesign Design => board!.design;

    /// <summary>
    /// Drops a drag without applying it, but keeps the selection and the clip for when the tool is
    /// enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        drag = Drag.None;
        Show();
    }

    protected override void Update()
    {
        // An open question freezes a drag: a button let go meanwhile is noticed only once it
        // closes.
        if (EditorQuestion.Open(Scene) || Scene.MainCamera is not { } camera) return;
        var input = Runtime.Input;
        var p = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
        var cell = StrokeCells.CellOf(new Vector2(p.X, p.Y));
        // Clamped so that a drag past the edge keeps reaching the edge cells; the unclamped cell
        // decides whether a press began on the board.
        at = new Cell(Math.Clamp(cell.X, 0, EditorBoard.Columns - 1), Math.Clamp(cell.Y, 0, EditorBoard.Rows - 1), 0);
        if (input.GetButtonDown(PointerButton.Primary) && !UiEvents.IsPointerOverUi(Scene, input.PointerPosition) && EditorBoard.Contains(cell.X, cell.Y))
        {
            drag = selection is { } s && s.Contains(cell) ? Drag.Moving : Drag.Selecting;
            from = cell;
            if (drag == Drag.Selecting) selection = CellRect.Of(cell, cell);
        }
        else if (drag != Drag.None && !input.GetButton(PointerButton.Primary)) Release();
        else if (drag == Drag.Selecting) selection = CellRect.Of(from, at);
        // Arrows wait until no drag is under way, since moving the selection then would upset the
        // drag's offset.
        if (drag == Drag.None && !input.GetKey(Key.Control)) Arrows(input);
        Show();
    }

    private void Release()
    {
        var was = drag;
        drag = Drag.None;
        // Pressed at (3, 4) and let go at (5, 3), this moves by (2, -1). Without a change of cell,
        // no undo step is made.
        if (was == Drag.Moving && at != from) MoveBy(at.X - from.X, at.Y - from.Y);
        else if (was == Drag.Selecting && selection is { } s)
            Say($"Selected {s.Width}×{s.Height} cells, {s}: drag it or press the arrows to move it, Ctrl+C copies, Delete takes it away.");
    }

    private void Arrows(InputState input)
    {
        if (input.GetKeyDown(Key.Left)) MoveBy(-1, 0);
        else if (input.GetKeyDown(Key.Right)) MoveBy(1, 0);
        else if (input.GetKeyDown(Key.Up)) MoveBy(0, 1);
        else if (input.GetKeyDown(Key.Down)) MoveBy(0, -1);
    }

    /// <summary>Lets the selection go.</summary>
    public void Deselect()
    {
        selection = null;
        drag = Drag.None;
        Show();
    }

    public void ClicOnWholeHole()
    {
        // An empty board gives null, which also clears the earlier selection.
        selection = DesignRegion.Extent(Design.Snapshot());
        Say(selection is { } s ? $"The whole hole is selected, {s}: drag it or press the arrows to move it about the board." : "The board is empty: there is nothing to select.");
    }

    public void ClicOnCopy()
    {
        if (Selected() is not { } s) return;
        clip = DesignRegion.Copy(Design.Snapshot(), s);
        Say($"Copied {s.Width}×{s.Height} cells: Ctrl+V puts them where the pointer is.");
    }

    public void ClicOnCut()
    {
        if (Selected() is not { } s) return;
        // The copy must come before the erase, which would leave nothing to take.
        clip = DesignRegion.Copy(Design.Snapshot(), s);
        undo!.Replace(DesignRegion.Erase(Design.Snapshot(), s));
        Say($"Cut {s.Width}×{s.Height} cells: Ctrl+V puts them where the pointer is.");
    }

    public void ClicOnDelete()
    {
        if (Selected() is not { } s) return;
        undo!.Replace(DesignRegion.Erase(Design.Snapshot(), s));
        Say($"Took away what cells {s} held.");
    }

    /// <summary>Puts what was copied with its top-left cell where the pointer is, or back where it came from when the pointer is off the board.</summary>
    public void ClicOnPaste()
    {
        if (clip == null)
        {
            Say("Nothing is copied yet: select cells, then Copy (Ctrl+C).");
            return;
        }
        var pointer = PointerCell();
        // With the pointer at (7, 5) and a clip from left 2, top 9, the offset is (5, -4).
        var (dx, dy) = pointer is { } c ? (c.X - clip.From.Left, c.Y - clip.From.Top) : (0, 0);
        var (pasted, problem) = DesignRegion.Paste(Design.Snapshot(), clip, dx, dy, copy: true);
        if (pasted == null)
        {
            Say(problem!);
            return;
        }
        undo!.Replace(pasted);
        selection = clip.From.MovedBy(dx, dy);
        Say($"Pasted at {selection}.");
    }

    private void MoveBy(int dx, int dy)
    {
        if (selection is not { } s) return;
        var (moved, problem) = DesignRegion.Move(Design.Snapshot(), s, dx, dy);
        if (moved == null)
        {
            Say(problem!);
            return;
        }
        undo!.Replace(moved);
        // Follows the moved cells, so that another arrow press moves them again.
        selection = s.MovedBy(dx, dy);
    }

    private CellRect? Selected()
    {
        if (selection == null) Say("Select cells first: drag over the board, or Whole hole (Ctrl+A).");
        return selection;
    }

    private Cell? PointerCell()
    {
        // Over the interface counts as off the board, so Paste pressed by its button uses the
        // clip's own place.
        if (Scene.MainCamera is not { } camera || UiEvents.IsPointerOverUi(Scene, Runtime.Input.PointerPosition)) return null;
        var p = camera.ScreenToWorldPoint(new Vector3(Runtime.Input.PointerPosition, 0f));
        var cell = StrokeCells.CellOf(new Vector2(p.X, p.Y));
        return EditorBoard.Contains(cell.X, cell.Y) ? cell : null;
    }

    private void Show()
    {
        if (frame == null) return;
        var shown = Enabled ? selection : null;
        // Only the frame is shifted during a move; the selection changes once the move succeeds.
        if (shown is { } s && drag == Drag.Moving) shown = s.MovedBy(at.X - from.X, at.Y - from.Y);
        frame.Show(shown);
    }

    private void Say(string text) => EditorStatus.Show(Scene, text);
}
