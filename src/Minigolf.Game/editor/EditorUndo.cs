using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Undo and redo of every change to the design. After each press is let go, and after each key,
/// the design is kept as a new step when it changed. When the scene opens it takes up the design
/// of the game's editor session, as a round of play left it.
/// </summary>
public sealed class EditorUndo : Component
{
    public DesignBoard? board;
    private EditorSession? session;
    private bool restore;
    private int committed = -1;

    public EditorSession Session => session ?? throw new InvalidOperationException("the editor has not started yet");

    private HoleDesign Design => board!.design;

    protected override void Start()
    {
        session = EditorSession.Of(Runtime);
        restore = session != null;
        session ??= EditorSession.Start(Runtime, DesignSnapshot.Empty);
    }

    protected override void LateUpdate()
    {
        // The design comes back once every part of the editor has started.
        if (restore)
        {
            restore = false;
            board!.Restore(Session.History.Current);
            committed = Design.Version;
            return;
        }
        var input = Runtime.Input;
        if (input.GetButtonUp(PointerButton.Primary) || input.GetButtonUp(PointerButton.Secondary) || input.GetKeyDown(AnyKey)) Commit();
    }

    private const Key AnyKey = (Key)~0L;

    /// <summary>Keeps the design as it is now as a step, if it changed.</summary>
    public void Commit()
    {
        if (committed == Design.Version) return;
        board!.walls!.JoinDiagonalWalls();
        committed = Design.Version;
        Session.History.Record(Design.Snapshot());
    }

    public void ClicOnUndo()
    {
        Commit();
        var back = Session.History.Undo();
        if (back != null) Apply(back);
        else EditorStatus.Show(Scene, "Nothing to undo.");
    }

    public void ClicOnRedo()
    {
        var forward = Session.History.Redo();
        if (forward != null) Apply(forward);
        else EditorStatus.Show(Scene, "Nothing to redo.");
    }

    /// <summary>Puts a whole new design on the board (a loaded or a new hole, a moved region) as one step that undo can take back.</summary>
    public void Replace(DesignSnapshot next)
    {
        Commit();
        Apply(next);
        // Kept as the board holds it, each layer in board order, so that it compares equal to the board from now on.
        Session.History.Record(Design.Snapshot());
    }

    private void Apply(DesignSnapshot design)
    {
        board!.Restore(design);
        committed = Design.Version;
    }
}
