namespace Minigolf.Game.Editor;

/// <summary>The designs one after the other, for undo and redo: a new design after an undo drops the ones that were undone.</summary>
public sealed class EditorHistory
{
    /// <summary>How many steps back undo reaches.</summary>
    public const int Limit = 200;

    private readonly List<DesignSnapshot> states = new();
    private int at;

    public EditorHistory(DesignSnapshot first) => states.Add(first);

    public DesignSnapshot Current => states[at];

    /// <summary>Counts the steps made, undone and redone: it changes whenever the current design does.</summary>
    public int Version { get; private set; }
    public bool CanUndo => at > 0;
    public bool CanRedo => at < states.Count - 1;

    /// <summary>Keeps a design as the newest step, unless it is the current one; true when it was new.</summary>
    public bool Record(DesignSnapshot design)
    {
        if (design == Current) return false;
        states.RemoveRange(at + 1, states.Count - at - 1);
        states.Add(design);
        if (states.Count > Limit + 1) states.RemoveAt(0);
        at = states.Count - 1;
        Version++;
        return true;
    }

    public DesignSnapshot? Undo() => CanUndo ? Step(-1) : null;

    public DesignSnapshot? Redo() => CanRedo ? Step(1) : null;

    private DesignSnapshot Step(int by)
    {
        at += by;
        Version++;
        return states[at];
    }
}
