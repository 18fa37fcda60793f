namespace Minigolf.Game.Editor;

/// <summary>
/// What the editor keeps while a designed hole is played in a scene of its own, so that coming
/// back finds the design, its undo steps, the chosen tool and the file as they were. One per game.
/// </summary>
public sealed class EditorSession(EditorHistory history)
{
    public EditorHistory History { get; } = history;
    public EditorTool Tool { get; set; } = EditorTool.Tiles;
    public int FileNumber { get; set; } = 1;

    /// <summary>The game's session, or null before the editor first opened.</summary>
    public static EditorSession? Of(Engine.GameRuntime runtime) => runtime.Services.Get<EditorSession>();

    public static EditorSession Start(Engine.GameRuntime runtime, DesignSnapshot first)
    {
        var session = new EditorSession(new EditorHistory(first));
        runtime.Services.Add(session);
        return session;
    }
}

/// <summary>The editor's four tools.</summary>
public enum EditorTool { Tiles, Pieces, Stamps, Elements }
