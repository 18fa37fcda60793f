using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Hazards;

/// <summary>
/// The pictures of doors and their floor buttons. A closed door is laid from lattice tiles that
/// join seamlessly, framed by edge strips stretched along its sides, with one lock plate in its
/// middle; an open door leaves its frame as a groove in the floor. A door and its buttons carry
/// the same mark (a ring, a triangle, a square) so that with two doors on a hole the player sees
/// which buttons open which; the marks differ in shape, not only in colour.
/// </summary>
public sealed record DoorSprites(
    Sprite Lattice, Sprite Edge, IReadOnlyList<Sprite> Locks, Sprite Groove, Sprite GrooveEdge,
    IReadOnlyList<Sprite> Buttons, IReadOnlyList<Sprite> PressedButtons)
{
    public const int Marks = 3;

    /// <summary>Radius of a button's plate in world units: what the ball must touch to press it.</summary>
    public const float ButtonRadius = 0.28f;

    /// <summary>Thickness of an edge strip in world units; a strip is one unit long and stretched along its side.</summary>
    public const float EdgeWidth = 0.125f;

    public IEnumerable<Sprite> All => [Lattice, Edge, .. Locks, Groove, GrooveEdge, .. Buttons, .. PressedButtons];

    public static DoorSprites Of(WorldArt art) => art.ElementArt(static a => DoorArt.Build(a.Palette));
}

internal static class DoorArt
{
    private const int Tile = Tiling.Size;
    private const float PiecePixelsPerUnit = PieceArt.PixelsPerUnit;
    private const int EdgePixels = (int)(DoorSprites.EdgeWidth * Tile);

    public static DoorSprites Build(WorldPalette p)
    {
        var locks = new Sprite[DoorSprites.Marks];
        var buttons = new Sprite[DoorSprites.Marks];
        var pressed = new Sprite[DoorSprites.Marks];
        for (var mark = 0; mark < DoorSprites.Marks; mark++)
        {
            locks[mark] = Lock(p, mark);
            buttons[mark] = Button(p, mark, down: false);
            pressed[mark] = Button(p, mark, down: true);
        }
        return new DoorSprites(Lattice(p), Edge(p), locks, Groove(p), GrooveEdge(p), buttons, pressed);
    }

    // Bars both ways over a dark gap, each on the tile's edges, so that tiles side by side join up.
    private static Sprite Lattice(WorldPalette p)
    {
        var painter = new Painter(Tile, Tile).FillAll(p.WallOutline.Darker(0.25f));
        var metal = Paint.Linear(Vector2.Zero, new Vector2(Tile, Tile), p.TrapSpike, p.TrapSpikeShade);
        for (var i = 0; i < 4; i++)
        {
            var at = 8f + i * 16f;
            painter.Fill(new RoundedBox(at - 3f, -2f, 6f, Tile + 4f), metal);
            painter.Fill(new RoundedBox(-2f, at - 3f, Tile + 4f, 6f), metal);
        }
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                painter.Fill(new Circle(new Vector2(8f + i * 16f, 8f + j * 16f), 2f), p.TrapSpikeShade.Darker(0.3f));
        return painter.ToTile(p, "DoorLattice");
    }

    // Dark on the outside, a warning band along it: the frame marks the gate apart from the walls.
    private static Sprite Edge(WorldPalette p)
    {
        var painter = new Painter(Tile, EdgePixels).FillAll(p.WallOutline);
        painter.Fill(new RoundedBox(-2f, 2.5f, Tile + 4f, 3f), p.TrapWarning);
        return painter.ToSprite(p.SpriteName("DoorEdge"), Tile);
    }

    private static Sprite Lock(WorldPalette p, int mark)
    {
        const int size = 48;
        var c = new Vector2(size / 2f, size / 2f);
        var painter = new Painter(size, size);
        painter.Fill(new Circle(c, 19f), p.WallOutline);
        painter.Fill(new Circle(c, 16f), Paint.Radial(c + new Vector2(-5f, -5f), 20f, p.TrapWarning.Lighter(0.35f), p.TrapWarning.Darker(0.1f)));
        Mark(painter, c, 8.5f, mark, p.WallOutline);
        painter.DropShadow(Color.Black.WithAlpha(0.4f), new Vector2(1.5f, 2f), 2.5f);
        return painter.ToSprite(p.SpriteName($"DoorLock{mark}"), Tile);
    }

    private static Sprite Groove(WorldPalette p) =>
        new Painter(Tile, Tile).FillAll(Color.Black.WithAlpha(0.12f)).ToTile(p, "DoorGroove");

    private static Sprite GrooveEdge(WorldPalette p)
    {
        var painter = new Painter(Tile, EdgePixels);
        painter.Fill(new RoundedBox(-2f, 1f, Tile + 4f, 3f), Color.Black.WithAlpha(0.4f));
        for (var x = 4f; x < Tile; x += 16f)
            painter.Fill(new Capsule(new Vector2(x, 5.5f), new Vector2(x + 7f, 5.5f), 2.5f), p.TrapWarning.WithAlpha(0.8f));
        return painter.ToSprite(p.SpriteName("DoorGrooveEdge"), Tile);
    }

    // A round plate in a square floor housing: raised and lit from the top left until pressed,
    // then sunk, darker, with its mark light.
    private static Sprite Button(WorldPalette p, int mark, bool down)
    {
        const int size = 104;
        var c = new Vector2(size / 2f - 2f, size / 2f - 2f);
        var r = DoorSprites.ButtonRadius * PiecePixelsPerUnit;
        var painter = new Painter(size, size);
        painter.Fill(new RoundedBox(c.X - 44f, c.Y - 44f, 88f, 88f, 12f), p.WallOutline.WithAlpha(0.85f));
        painter.Fill(new Outline<RoundedBox>(new RoundedBox(c.X - 40f, c.Y - 40f, 80f, 80f, 9f), 2f), p.TrapWarning.WithAlpha(0.6f));
        if (down)
        {
            painter.Fill(new Circle(c, r - 4f), p.TrapWarning.Darker(0.4f));
            painter.Fill(Shapes.Ring(c, r - 6f, 5f), Color.Black.WithAlpha(0.4f), softness: 4f);
            Mark(painter, c, 16f, mark, p.TrapWarning.Lighter(0.7f));
        }
        else
        {
            painter.Fill(new Circle(c + new Vector2(2f, 3f), r - 2f), Color.Black.WithAlpha(0.45f), softness: 4f);
            painter.Fill(new Circle(c, r - 3f), Paint.Radial(c + new Vector2(-8f, -9f), r * 1.3f, p.TrapWarning.Lighter(0.45f), p.TrapWarning.Darker(0.15f)));
            painter.Fill(new Circle(c + new Vector2(-9f, -10f), 6f), Color.White.WithAlpha(0.5f), softness: 6f);
            Mark(painter, c, 16f, mark, p.WallOutline);
        }
        return painter.ToSprite(p.SpriteName(down ? $"ButtonDown{mark}" : $"Button{mark}"), PiecePixelsPerUnit, c.X / size, c.Y / size);
    }

    /// <summary>Mark 0 a ring, 1 a triangle, 2 a square, about twice the size across.</summary>
    private static void Mark(Painter painter, Vector2 c, float size, int mark, Color colour)
    {
        switch (mark % DoorSprites.Marks)
        {
            case 0:
                painter.Fill(Shapes.Ring(c, size * 0.75f, size * 0.45f), colour);
                break;
            case 1:
                painter.Fill(Polygon.Regular(c + new Vector2(0f, size * 0.15f), size * 1.05f, 3), colour);
                break;
            default:
                painter.Fill(new RoundedBox(c.X - size * 0.7f, c.Y - size * 0.7f, size * 1.4f, size * 1.4f, 1f), colour);
                break;
        }
    }
}
