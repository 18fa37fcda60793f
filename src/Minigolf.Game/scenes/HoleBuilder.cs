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

        HolePieces.StartPoint(scene, art, hole.Transform, layout.LocalPoint(layout.Start.Col, layout.Start.Row));
        var cup = HolePieces.Cup(scene, art, hole.Transform, layout.LocalPoint(layout.Cup.Col, layout.Cup.Row));
        AddPlayField(hole, layout);
        PaintTiles(layout, centre);
        AddElements(new HoleBuild(scene, art, layout, hole, cup));
        return hole;
    }

    /// <summary>What the ball meets on the layout's tiles: the walls, the grounds by their tags, and off the course.</summary>
    public void AddPlayField(GameObject hole, HoleLayout layout)
    {
        AddWalls(hole, layout);
        AddDiagonalWalls(hole, layout);
        AddGroundTriggers(hole, layout);
        AddOutOfBounds(hole, layout);
    }

    /// <summary>Builds the elements in their build order, so that each finds the objects of those it refers to.</summary>
    public static void AddElements(HoleBuild build)
    {
        foreach (var element in build.Layout.BuildOrder) BuilderOf(element.Kind).Build(build, element);
    }

    private static IElementBuilder BuilderOf(ElementKind kind) =>
        kind as IElementBuilder ?? throw new InvalidOperationException(
            $"the element kind '{kind.Name}' does not build: register the game's subclass of it, which builds its objects, not the course model's kind alone");

    private void AddWalls(GameObject hole, HoleLayout layout)
    {
        foreach (var rect in TileRects.Cover(layout, static k => k == TileKind.Wall))
        {
            var wall = AddBox(hole, layout, rect, "Wall");
            wall.Tag = Tags.Walls;
            wall.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        }
    }

    // A 45° wall closing a corner is a solid triangle over its wall half; one standing free is a
    // thin cushion across the tile that the ball can meet from either side.
    private void AddDiagonalWalls(GameObject hole, HoleLayout layout)
    {
        for (var row = 0; row < layout.Rows; row++)
        {
            for (var col = 0; col < layout.Columns; col++)
            {
                var kind = layout.Tiles[row, col];
                if (!kind.IsDiagonalWall()) continue;
                var wall = scene.CreateObject("Wall", new Vector3(layout.LocalPoint(col, row), 0f), hole.Transform);
                wall.Tag = Tags.Walls;
                var half = DiagonalWalls.SolidHalf(layout, col, row);
                if (half != WallHalf.None)
                {
                    wall.AddComponent<PolygonCollider2D>().Points = Triangle(half);
                    continue;
                }
                wall.Transform.LocalRotation = kind == TileKind.WallRising ? 45f : -45f;
                wall.AddComponent<BoxCollider2D>().Size = new Vector2(MathF.Sqrt(2f), WorldSettings.CushionThickness);
            }
        }
    }

    /// <summary>The wall half of a tile in its own space (y up), as a triangle.</summary>
    private static Vector2[] Triangle(WallHalf half) => half switch
    {
        WallHalf.UpperLeft => [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f)],
        WallHalf.UpperRight => [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)],
        WallHalf.LowerRight => [new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)],
        _ => [new(-0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)],
    };

    private void AddGroundTriggers(GameObject hole, HoleLayout layout)
    {
        foreach (var rect in TileRects.Cover(layout, static k => k.TriggerTag() != null))
        {
            var kind = layout.Tiles[rect.Row, rect.Col];
            var area = AddBox(hole, layout, rect, kind.ToString());
            area.Tag = kind.TriggerTag()!;
            if (kind.IsLiquid() || kind == TileKind.Pit) area.GetComponent<BoxCollider2D>()!.Size -= new Vector2(2f * WorldSettings.HazardInset);
            if (kind.IsLiquid()) Decorations.Ripples(scene, art, area, rect, kind == TileKind.Lava ? art.Hazards.LavaBubble : art.Hazards.Ripple);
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
                if (kind == TileKind.Wall) walls.SetTile(cell, art.WallTile(WallJoins.Around(new WallJoins.OfLayout(layout), col, row)));
                else if (kind.IsDiagonalWall())
                {
                    ground.SetTile(cell, art.GroundTile(TileKind.Ground));
                    walls.SetTile(cell, art.DiagonalWallTile(kind, DiagonalWalls.SolidHalf(layout, col, row)));
                }
                else ground.SetTile(cell, art.GroundTile(kind));
            }
        }
    }
}
