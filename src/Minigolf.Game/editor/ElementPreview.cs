using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The design's elements on the board as the game draws them: built by their own kinds on a hole
/// the size of the board, then held still, with nothing of them taking part in play. Built again
/// whenever the elements or the rest of the design change. An element that its kind could not
/// build yet (a mover without a path, a button without a door) shows a problem mark instead; what
/// is wrong with each, and with the hole as a whole, is kept for the elements tool. They are
/// drawn above every tile of the board, as their lines come after the layout in a saved file.
/// </summary>
public sealed class ElementPreview : Component
{
    public const string ObjectName = "ElementPreview";

    /// <summary>How far the elements' pictures are lifted above their places in a world, so that no tile of the board covers them.</summary>
    public const int Lift = 20;

    /// <summary>Where a problem mark is drawn: above every element.</summary>
    public const int ProblemOrder = 50;

    public ElementTool? tool;
    public HoleDesign? design;
    public WorldArt? art;

    /// <summary>Where an element stands that cannot be drawn as it is.</summary>
    public Sprite? problemMark;

    private GameObject? root;
    private int built = -1;
    private string?[] problems = [];
    private bool hidden;
    private List<HoleElement> buildable = new();

    /// <summary>The hole the design makes as it stands, or what keeps it from being one.</summary>
    public DesignedHoleResult? Hole { get; private set; }

    /// <summary>Counts the times the preview was built.</summary>
    public int Builds { get; private set; }

    /// <summary>The elements drawn, as lines of a hole the size of the board: those its kinds can build as they stand.</summary>
    public IReadOnlyList<HoleElement> Buildable => buildable;

    /// <summary>Hides the elements while a ball is tried among live ones, and shows them again.</summary>
    public void Show(bool shown)
    {
        hidden = !shown;
        root?.SetActive(shown);
    }

    /// <summary>What is wrong with one element where it stands, or null.</summary>
    public string? ProblemOf(int index) => index >= 0 && index < problems.Length ? problems[index] : null;

    protected override void LateUpdate() => BringUpToDate();

    /// <summary>Builds the elements again if they or the design changed since they were last built.</summary>
    public void BringUpToDate()
    {
        if (built == design!.Version) return;
        built = design.Version;
        Rebuild();
    }

    private void Rebuild()
    {
        if (root != null) Scene.Destroy(root);
        var snapshot = design!.Snapshot();
        Hole = DesignedHole.Build(snapshot);
        var all = new List<HoleElement>();
        for (var i = 0; i < tool!.Elements.Count; i++) all.Add(tool.Elements[i].ToHole(Vector2.Zero, i + 1));
        var field = DesignedHole.Field(snapshot);
        var start = TileOf(snapshot.Start);
        var cup = TileOf(snapshot.Cups.Count > 0 ? snapshot.Cups[0] : null);
        HoleLayout Layout(IReadOnlyList<HoleElement> elements) => new(1, snapshot.Par, snapshot.Strokes, field, start, cup, elements, 0);

        var whole = Layout(all);
        problems = all.Select(e => ElementChecks.ProblemOf(whole, e)).ToArray();
        // What an element refers to must be built too: drop the ones whose references lead to a dropped one, until none do.
        var good = all.Where((_, i) => problems[i] == null).ToList();
        var layout = Layout(good);
        while (true)
        {
            var kept = good.Where(e => ElementChecks.ProblemOf(layout, e) == null).ToList();
            if (kept.Count == good.Count) break;
            good = kept;
            layout = Layout(good);
        }

        root = Scene.CreateObject(ObjectName, new Vector3((EditorBoard.Columns - 1) / 2f, (EditorBoard.Rows - 1) / 2f, 0f));
        root.SetActive(false);
        root.AddComponent<HoleScript>();
        var cupObject = Scene.CreateObject(ObjectNames.Cup, new Vector3(layout.LocalPoint(cup.Col, cup.Row), 0f), root.Transform);
        HoleBuilder.AddElements(new HoleBuild(Scene, art!, layout, root, cupObject));
        HoldStill(root.Transform);
        for (var i = 0; i < all.Count; i++)
        {
            if (good.Contains(all[i]) || !all[i].Kind.Placed) continue;
            var mark = Scene.CreateObject("ProblemMark", new Vector3(layout.LocalPoint(all[i].Col, all[i].Row), 0f), root.Transform);
            mark.AddComponent<SpriteRenderer>().Set(problemMark!, order: ProblemOrder);
        }
        root.SetActive(!hidden);
        buildable = good;
        Builds++;
    }

    // Only the pictures stay, above the board's tiles: behaviours, animations and colliders never run.
    private static void HoldStill(Transform t)
    {
        foreach (var c in t.GameObject.Components)
        {
            if (c is not IWorldRenderer) c.Enabled = false;
            else if (c is SpriteRenderer sprite) sprite.SortingOrder += Lift;
            else if (c is LineRenderer line) line.SortingOrder += Lift;
        }
        for (var i = 0; i < t.ChildCount; i++) HoldStill(t.GetChild(i));
    }

    // The tile of the flag or the cup, counted from the board's top left; far off the board when there is none.
    private static (int Col, int Row) TileOf(Cell? cell) => cell is { } c ? (c.X, EditorBoard.RowOf(c.Y)) : (-100, -100);
}
