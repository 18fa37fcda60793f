namespace Minigolf.Game.Editor;

/// <summary>
/// What the editor keeps while a designed hole is played in a scene of its own, so that coming
/// back finds the design, its undo steps, the chosen tool and the file as they were. One per game.
/// </summary>
public sealed class EditorSession(EditorHistory history)
{
    public EditorHistory History { get; } = history;
    public EditorTool Tool { get; set; } = EditorTool.Tiles;

    /// <summary>The file the slot selector shows.</summary>
    public int FileNumber { get; set; } = 1;

    /// <summary>The file the board's design was last loaded from or saved as; none for a hole begun on the board.</summary>
    public int? Origin { get; private set; }

    /// <summary>The design as it was when last loaded, saved or begun: the board holds unsaved work when it differs.</summary>
    public DesignSnapshot Clean { get; private set; } = DesignSnapshot.Empty;

    /// <summary>The board's design is now the one of a file (or of no file, for a new hole).</summary>
    public void Keep(int? origin, DesignSnapshot design)
    {
        Origin = origin;
        Clean = design;
    }

    /// <summary>The game's session, or null before the editor first opened.</summary>
    public static EditorSession? Of(Engine.GameRuntime runtime) => runtime.Services.Get<EditorSession>();

    public static EditorSession Start(Engine.GameRuntime runtime, DesignSnapshot first)
    {
        var session = new EditorSession(new EditorHistory(first));
        runtime.Services.Add(session);
        return session;
    }
}

/// <summary>The editor's five tools.</summary>
public enum EditorTool { Tiles, Pieces, Stamps, Elements, Select }
