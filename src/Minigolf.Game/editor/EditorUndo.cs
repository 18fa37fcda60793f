using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Undo and redo of every change to the design. After each press is let go, and after each key,
/// the design is read again and kept as a new step when it changed. When the scene opens it
/// takes up the design of the game's editor session, as a round of play left it.
/// </summary>
public sealed class EditorUndo : Component
{
    /// <summary>A default design: an empty board and a short hole's par.</summary>
    public const int StartPar = 2, StartStrokes = 5;

    public DesignScene? design;
    private EditorSession? session;
    private bool restore;

    public EditorSession Session => session ?? throw new InvalidOperationException("the editor has not started yet");

    protected override void Start()
    {
        session = EditorSession.Of(Runtime);
        restore = session != null;
        session ??= EditorSession.Start(Runtime, DesignSnapshot.Empty(StartPar, StartStrokes));
    }

    protected override void LateUpdate()
    {
        // The design comes back once every part of the editor has started.
        if (restore)
        {
            restore = false;
            design!.Apply(Session.History.Current);
            return;
        }
        var input = Runtime.Input;
        if (input.GetButtonUp(PointerButton.Primary) || input.GetButtonUp(PointerButton.Secondary) || input.GetKeyDown(AnyKey)) Commit();
    }

    private const Key AnyKey = (Key)~0L;

    /// <summary>Keeps the design as it is now as a step, if it changed.</summary>
    public void Commit() => Session.History.Record(design!.Capture());

    public void ClicOnUndo()
    {
        Commit();
        var back = Session.History.Undo();
        if (back != null) design!.Apply(back);
        else EditorStatus.Show(Scene, "Nothing to undo.");
    }

    public void ClicOnRedo()
    {
        var forward = Session.History.Redo();
        if (forward != null) design!.Apply(forward);
        else EditorStatus.Show(Scene, "Nothing to redo.");
    }

    /// <summary>Puts a whole new design on the board (a loaded or a new hole) as one step that undo can take back.</summary>
    public void Replace(DesignSnapshot next)
    {
        Commit();
        design!.Apply(next);
        Session.History.Record(next);
    }
}
