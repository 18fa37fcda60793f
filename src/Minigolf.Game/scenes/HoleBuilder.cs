using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Builds one hole object from its layout: "N.M_Hole" with its HoleScript, "StartPoint", the cup
/// trigger tagged "hole", walls tagged "Walls", ground triggers by tag, its gem, and its tiles.
/// </summary>
public sealed class HoleBuilder(Scene scene, WorldArt art, Tilemap ground, Tilemap walls)
{
    public GameObject Build(int world, HoleLayout layout, Vector3 centre)
    {
        var hole = scene.CreateObject(HoleKey.ObjectName(world, layout.Number), centre);
        var script = hole.AddComponent<HoleScript>();
        script.par = layout.Par;
        script.maxStroke = layout.MaxStroke;

        var start = layout.LocalPoint(layout.Start.Col, layout.Start.Row);
        var startPoint = scene.CreateObject("StartPoint", new Vector3(start, 0f), hole.Transform);
        startPoint.AddComponent<SpriteRenderer>().Set(art.StartMarker, order: 1);

        AddCup(hole, layout);
        AddPlayField(hole, layout);
        PaintTiles(layout, centre);
        foreach (var element in layout.Elements)
            if (element.Kind == "gem") script.gem = AddGem(hole, layout, element);
        return hole;
    }

    /// <summary>What the ball meets on the layout's tiles: the walls, the grounds by their tags, and off the course.</summary>
    public void AddPlayField(GameObject hole, HoleLayout layout)
    {
        AddWalls(hole, layout);
        AddGroundTriggers(hole, layout);
        AddOutOfBounds(hole, layout);
    }

    private void AddCup(GameObject hole, HoleLayout layout)
    {
        var at = layout.LocalPoint(layout.Cup.Col, layout.Cup.Row);
        var cup = scene.CreateObject("Cup", new Vector3(at, 0f), hole.Transform);
        cup.Tag = Tags.Cup;
        cup.AddComponent<SpriteRenderer>().Set(art.Cup, order: 2);
        var trigger = cup.AddComponent<CircleCollider2D>();
        trigger.Radius = WorldSettings.CupRadius;
        trigger.IsTrigger = true;
        scene.CreateObject("Flag", Vector3.Zero, cup.Transform).AddComponent<SpriteRenderer>().Set(art.Flag, order: 30);
    }

    private void AddWalls(GameObject hole, HoleLayout layout)
    {
        foreach (var rect in TileRects.Cover(layout, static k => k == TileKind.Wall))
        {
            var wall = AddBox(hole, layout, rect, "Wall");
            wall.Tag = Tags.Walls;
            wall.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        }
    }

    private void AddGroundTriggers(GameObject hole, HoleLayout layout)
    {
        foreach (var rect in TileRects.Cover(layout, static k => k.TriggerTag() != null))
        {
            var kind = layout.Tiles[rect.Row, rect.Col];
            AddBox(hole, layout, rect, kind.ToString()).Tag = kind.TriggerTag()!;
        }
    }

    // A ball that a slope throws over the walls lands off the course: the empty tiles and a
    // wide frame around the layout are traps, which send it back to where the shot was taken.
    private void AddOutOfBounds(GameObject hole, HoleLayout layout)
    {
        foreach (var rect in TileRects.Cover(layout, static k => k == TileKind.Empty))
            AddBox(hole, layout, rect, "OutOfBounds").Tag = Tags.Trap;
        var margin = WorldSettings.OutOfBoundsMargin;
        var width = layout.Columns + 2 * margin;
        AddBox(hole, layout, new TileRect(-margin, -margin, width, margin), "OutOfBounds").Tag = Tags.Trap;
        AddBox(hole, layout, new TileRect(-margin, layout.Rows, width, margin), "OutOfBounds").Tag = Tags.Trap;
        AddBox(hole, layout, new TileRect(-margin, 0, margin, layout.Rows), "OutOfBounds").Tag = Tags.Trap;
        AddBox(hole, layout, new TileRect(layout.Columns, 0, margin, layout.Rows), "OutOfBounds").Tag = Tags.Trap;
    }

    /// <summary>A trigger box over a rectangle of tiles; walls turn it solid.</summary>
    private GameObject AddBox(GameObject hole, HoleLayout layout, TileRect rect, string name)
    {
        var centre = layout.LocalPoint(rect.Col + (rect.Width - 1) / 2f, rect.Row + (rect.Height - 1) / 2f);
        var go = scene.CreateObject(name, new Vector3(centre, 0f), hole.Transform);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(rect.Width, rect.Height);
        box.IsTrigger = true;
        return go;
    }

    private GameObject AddGem(GameObject hole, HoleLayout layout, HoleElement element)
    {
        var at = layout.LocalPoint(element.Col, element.Row);
        var gem = scene.CreateObject("Gem", new Vector3(at, 0f), hole.Transform);
        gem.Tag = Tags.Gem;
        gem.AddComponent<SpriteRenderer>().Set(art.Gem, order: 25);
        var area = gem.AddComponent<CircleCollider2D>();
        area.Radius = WorldSettings.GemRadius;
        area.IsTrigger = true;
        gem.AddComponent<GemScript>().speed = element.Settings.TryGetValue("speed", out var s) ? s : WorldSettings.GemSpeed;
        return gem;
    }

    private void PaintTiles(HoleLayout layout, Vector3 centre)
    {
        for (var row = 0; row < layout.Rows; row++)
        {
            for (var col = 0; col < layout.Columns; col++)
            {
                var kind = layout.Tiles[row, col];
                if (kind == TileKind.Empty) continue;
                var p = layout.LocalPoint(col, row) + new Vector2(centre.X, centre.Y);
                var cell = new Cell((int)MathF.Round(p.X), (int)MathF.Round(p.Y), 0);
                if (kind == TileKind.Wall) walls.SetTile(cell, art.WallTile(NeighbourCells.Around(new LayoutWalls(layout), col, -row)));
                else ground.SetTile(cell, art.GroundTile(kind));
            }
        }
    }

    // Rows count downwards and the neighbour rule looks upwards: the grid is asked at (column, -row).
    private readonly struct LayoutWalls(HoleLayout layout) : ICellTest
    {
        public bool IsFilled(int x, int y) => layout.At(x, -y) == TileKind.Wall;
    }
}
