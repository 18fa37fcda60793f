using System.Runtime.InteropServices;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// What a frame draws and in which order, gathered from the running scenes: the world
/// renderers by sorting order (ties keep the order in which they woke), then the UI canvases
/// by sort order, each in hierarchy order so that children cover their parents. Only active
/// objects and enabled components take part. Reused from frame to frame without garbage, and
/// gathered again only after the scenes changed in a way that draws differently.
/// </summary>
public sealed class DrawOrder
{
    private Component[] world = new Component[256];
    private long[] worldKeys = new long[256];
    private int worldCount;
    private Canvas[] canvases = new Canvas[8];
    private long[] canvasKeys = new long[8];
    private int canvasCount;
    private int sequence;
    private readonly List<Component> ui = new();
    private SceneManager? gatheredFrom;
    private long gatheredAt;
    private bool gatheredWorld;

    /// <summary>The main camera of the active scene, else of the kept objects; null draws no world.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Sprite renderers, line renderers and tile grids, back to front.</summary>
    public ReadOnlySpan<Component> World => world.AsSpan(0, worldCount);

    /// <summary>Images and labels, back to front.</summary>
    public ReadOnlySpan<Component> Ui => CollectionsMarshal.AsSpan(ui);

    /// <summary>Gathers everything a frame draws.</summary>
    public void Collect(SceneManager scenes) => Collect(scenes, includeWorld: true);

    /// <summary>Gathers only the UI, in its drawing order: what the pointer's hit test needs.</summary>
    public void CollectUi(SceneManager scenes) => Collect(scenes, includeWorld: false);

    private void Collect(SceneManager scenes, bool includeWorld)
    {
        Camera = scenes.Active.MainCamera ?? scenes.Persistent.MainCamera;
        if (scenes == gatheredFrom && scenes.Changes.Structure == gatheredAt && includeWorld == gatheredWorld) return;
        gatheredFrom = scenes;
        gatheredAt = scenes.Changes.Structure;
        gatheredWorld = includeWorld;
        Array.Clear(world, 0, worldCount);
        worldCount = 0;
        canvasCount = 0;
        sequence = 0;
        ui.Clear();
        Gather(scenes.Active, includeWorld);
        Gather(scenes.Persistent, includeWorld);
        Array.Sort(worldKeys, world, 0, worldCount);
        Array.Sort(canvasKeys, canvases, 0, canvasCount);
        for (var i = 0; i < canvasCount; i++) AddUiTree(canvases[i].GameObject);
        Array.Clear(canvases, 0, canvasCount);
    }

    private void Gather(Scene scene, bool includeWorld)
    {
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++, sequence++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is IWorldRenderer r)
            {
                if (includeWorld) Add(ref world, ref worldKeys, ref worldCount, c, Key(r.SortingOrder, sequence));
            }
            else if (c is Canvas canvas && IsRootCanvas(canvas))
                Add(ref canvases, ref canvasKeys, ref canvasCount, canvas, Key(canvas.SortOrder, sequence));
        }
    }

    // Equal sorting orders keep their wake order, so the sort never shuffles them between frames.
    private static long Key(int order, int sequence) => ((long)order << 32) + sequence;

    private static void Add<T>(ref T[] items, ref long[] keys, ref int count, T item, long key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        items[count] = item;
        keys[count] = key;
        count++;
    }

    private static bool IsRootCanvas(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }

    private void AddUiTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c is Image || c is Label) && c.Enabled) ui.Add(c);
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) AddUiTree(t.GetChild(i).GameObject);
    }
}
