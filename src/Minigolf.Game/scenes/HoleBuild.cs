using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What an element kind needs while it builds its objects on one hole: the scene, the world's
/// art, the hole object with its script and cup, where a tile lies, and the objects of the
/// elements built before it (an element is built after those it refers to).
/// </summary>
public sealed class HoleBuild(Scene scene, WorldArt art, HoleLayout layout, GameObject hole, GameObject cup)
{
    private readonly Dictionary<HoleElement, GameObject> built = new();

    public Scene Scene { get; } = scene;
    public WorldArt Art { get; } = art;
    public HoleLayout Layout { get; } = layout;
    public GameObject Hole { get; } = hole;
    public HoleScript Script { get; } = hole.GetComponent<HoleScript>()!;

    /// <summary>The cup's object, tagged "hole".</summary>
    public GameObject Cup { get; } = cup;

    /// <summary>A tile (column and row from 0, fractions allowed) in the hole object's space.</summary>
    public Vector3 Local(Vector2 tile) => new(Layout.LocalPoint(tile.X, tile.Y), 0f);

    /// <summary>The middle of a block of tiles whose top-left tile is given.</summary>
    public Vector3 Local(Vector2 topLeft, SizeValue size) =>
        Local(topLeft + new Vector2((size.Width - 1f) / 2f, (size.Height - 1f) / 2f));

    /// <summary>A tile in world space.</summary>
    public Vector3 World(Vector2 tile) => Hole.Transform.Position + Local(tile);

    public GameObject Create(string name, Vector3 local, Transform? parent = null) =>
        Scene.CreateObject(name, local, parent ?? Hole.Transform);

    /// <summary>
    /// Lists an object with the hole's objects: one whose parts a reset of the hole restores
    /// (<see cref="IHoleReset"/>), or keep what the ball changed for the rest of a try
    /// (<see cref="IHoleState"/>), or both. An element that changes lists its one state part as it
    /// is built, so that the hole lists them in build order.
    /// </summary>
    public void ListOnHole(GameObject part)
    {
        if (!Script.objects.Contains(part)) Script.objects.Add(part);
    }

    /// <summary>Remembers the main object an element built, for the elements that refer to it.</summary>
    public void Remember(HoleElement element, GameObject main) => built[element] = main;

    /// <summary>The main object of the element a reference setting leads to; it is always built first.</summary>
    public GameObject ObjectOf(HoleElement element, ReferenceSetting reference) =>
        built[Layout.Referenced(element, reference) ?? throw new InvalidOperationException($"line {element.Line}: '{reference.Name}' leads nowhere")];
}
