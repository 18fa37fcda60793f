using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game.Editor;

/// <summary>
/// The editor scene as the game builds it, headless, with its records (and so its designs) in a
/// folder of its own. Board cells are pressed through the view, buttons by name, keys as the window
/// reports them; "MainMenu" is an empty scene.
/// </summary>
internal sealed class EditorGame : IDisposable
{
    private readonly TempFolder profile = new();

    public EditorGame()
    {
        Log = GameLog.Captured();
        Host = new HeadlessHost(RecordStore.Open(profile.Path, Log), log: Log);
        Host.Runtime.Scenes.Register(EditorSceneBuilder.SceneName, scene => EditorSceneBuilder.Build(scene, GameAssets.Shared));
        Host.Runtime.Scenes.Register(MainMenuSceneBuilder.SceneName, _ => { });
        Host.Load(EditorSceneBuilder.SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameLog Log { get; }
    public Scene Scene => Host.Scene;
    public string ProfilePath => profile.Path;

    public T Component<T>(string objectName) where T : class =>
        Scene.Find(objectName)?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no active '{objectName}' with a {typeof(T).Name} in {Scene.Name}");

    public EditorTest Tiles => Component<EditorTest>(EditorTest.ObjectName);
    public AutoWall Auto => Component<AutoWall>(EditorTest.ObjectName);
    public EmplacementScript Placement => Component<EmplacementScript>(EmplacementScript.ObjectName);
    public PlacementScript Panel => Component<PlacementScript>(PlacementScript.ObjectName);
    public DesignBoard Board => Component<DesignBoard>(DesignBoard.ObjectName);

    /// <summary>The hole being designed.</summary>
    public HoleDesign Design => Board.design;

    public EditorUndo Undo => Component<EditorUndo>(DesignBoard.ObjectName);
    public string Status => Component<EditorStatus>(EditorStatus.ObjectName).Text;
    public ElementTool Elements => Component<ElementTool>(DesignBoard.ObjectName);

    /// <summary>The 45° wall the board draws on a cell, or null for any other tile.</summary>
    public (Minigolf.Game.Course.TileKind Kind, Minigolf.Game.Course.WallHalf Half)? DiagonalDrawnAt(Cell cell) =>
        Tiles.wallMap!.GetTile(cell) is { } tile && Auto.diagonalTiles.TryGetValue(tile, out var d) ? d : null;

    /// <summary>The text of the active label named so.</summary>
    public string Text(string label) => Component<Label>(label).Text;

    public Vector2 ScreenOf(int x, int y)
    {
        var p = Scene.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The slot of a board cell.</summary>
    public GameObject Slot(int x, int y) => Placement.Transform.GetChild(EditorBoard.IndexOf(x, y)).GameObject;

    /// <summary>The name of the piece in a slot, without "(Clone)"; null when the slot is empty.</summary>
    public string? PieceIn(int x, int y)
    {
        var slot = Slot(x, y).Transform;
        for (var i = 0; i < slot.ChildCount; i++)
            if (!slot.GetChild(i).GameObject.DestroyPending) return slot.GetChild(i).GameObject.Name.Replace("(Clone)", "");
        return null;
    }

    /// <summary>Answers the question the editor puts before work would be lost.</summary>
    public void Answer(bool yes) => Click(yes ? "ButtonQuestionYes" : "ButtonQuestionNo");

    /// <summary>The file label's text.</summary>
    public string FileLabel => Text("FileName");

    /// <summary>Presses and releases the pointer on the named UI element.</summary>
    public void Click(string name)
    {
        var centre = UiEvents.FindCentre(Scene, name) ?? throw new Xunit.Sdk.XunitException($"no UI element '{name}' in {Scene.Name}");
        Press(centre);
    }

    public void Tap(int x, int y) => Press(ScreenOf(x, y));

    /// <summary>Goes down on the first cell, moves cell by cell through the others (one frame each) and lets go on the last.</summary>
    public void Drag(params (int X, int Y)[] cells)
    {
        Host.Input.Down(ScreenOf(cells[0].X, cells[0].Y));
        Host.Step();
        for (var i = 1; i < cells.Length; i++)
        {
            Host.Input.Move(ScreenOf(cells[i].X, cells[i].Y));
            Host.Step();
        }
        Host.Input.Up();
        Host.Step();
    }

    /// <summary>Drags along straight lines through the corners given, over every cell on the way.</summary>
    public void DragThrough(params (int X, int Y)[] corners)
    {
        var cells = new List<(int, int)> { corners[0] };
        for (var i = 1; i < corners.Length; i++)
        {
            var (x, y) = corners[i - 1];
            var (tx, ty) = corners[i];
            while ((x, y) != (tx, ty))
            {
                x += Math.Sign(tx - x);
                y += Math.Sign(ty - y);
                cells.Add((x, y));
            }
        }
        Drag(cells.ToArray());
    }

    /// <summary>Paints every cell of a rectangle, row by row.</summary>
    public void Fill(int x0, int y0, int x1, int y1)
    {
        for (var y = y1; y >= y0; y--) DragThrough((x0, y), (x1, y));
    }

    /// <summary>Right-clicks a cell.</summary>
    public void RightTap(int x, int y)
    {
        Host.Input.SecondaryDown(ScreenOf(x, y));
        Host.Step();
        Host.Input.SecondaryUp();
        Host.Step();
    }

    /// <summary>Moves the pointer without pressing.</summary>
    public void Hover(Vector2 screen)
    {
        Host.Input.Move(screen);
        Host.Step();
    }

    /// <summary>A key tapped as the window reports it: held for one frame, then let go.</summary>
    public void Key(Key key, bool control = false)
    {
        var at = Host.Runtime.Input.PointerPosition;
        Host.Loop.RunFrame(HeadlessHost.FrameTime, new PointerSample(at, false, false, Keys: key | (control ? Minigolf.Engine.Input.Key.Control : 0)));
        Host.Loop.RunFrame(HeadlessHost.FrameTime, new PointerSample(at, false, false));
    }

    private void Press(Vector2 at)
    {
        Host.Input.Down(at);
        Host.Step();
        Host.Input.Up();
        Host.Step();
    }

    /// <summary>Lays the start flag and the cup (and the gem, when given) with the piece panel.</summary>
    public void PlaceFlagAndCup((int X, int Y) flag, (int X, int Y) cup, (int X, int Y)? gem = null)
    {
        Click("ButtonToolPieces");
        Click(ObjectNames.ItemsButton);
        Place(flag, "EntryFlag(Clone)");
        Place(cup, "EntryCup(Clone)");
        if (gem is { } g) Place(g, "EntryGem(Clone)");
        Click(ObjectNames.ItemsButton);
    }

    /// <summary>Picks a tile from the open grid's palette and draws it on a cell.</summary>
    public void DrawFromPalette(string button, int x, int y)
    {
        Click("ButtonPalette");
        Click(button);
        Tap(x, y);
    }

    /// <summary>Puts an element of a kind on a cell with the elements tool; it is selected then.</summary>
    public void PlaceElement(string kind, int x, int y)
    {
        Click("ButtonToolElements");
        Click("ButtonKind" + DesignCatalog.Title(kind));
        Tap(x, y);
    }

    /// <summary>Picks tiles of a point setting of the selected element on the board.</summary>
    public void PickTiles(string setting, params (int X, int Y)[] cells)
    {
        Click("Setting" + DesignCatalog.Title(setting) + "Pick");
        foreach (var (x, y) in cells) Tap(x, y);
        if (Elements.Picking != null) Click("Setting" + DesignCatalog.Title(setting) + "Pick");
    }

    public void Place((int X, int Y) cell, string entry)
    {
        Tap(cell.X, cell.Y);
        Click(entry);
    }

    public void Dispose() => profile.Dispose();
}
