/*
 * Checks which components DrawOrder gathers from the loaded scenes and in what order: world
 * renderers, UI elements and the camera. Build loads a scene from a callback and collects once;
 * the tests then compare the object names, joined by spaces, with the expected order. Where a test
 * changes the scene afterwards, it must call Collect again before reading the lists.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Engine.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Hands back the host along with the order, since a test that collects a second time needs the
    /// host's scenes.
    /// </summary>
    private static (HeadlessHost Host, DrawOrder Order) Build(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("draw", build);
        host.Load("draw");
        var order = new DrawOrder();
        order.Collect(host.Runtime.Scenes);
        return (host, order);
    }

    private static string Names(ReadOnlySpan<Component> components)
    {
        var names = new List<string>();
        foreach (var c in components) names.Add(c.GameObject.Name);
        return string.Join(" ", names);
    }

    [Fact]
    public void World_renderers_go_by_sorting_order_and_ties_keep_their_creation_order()
    {
        var (_, order) = Build(scene =>
        {
            // Ball and aim share order 5 although their component types differ, so their creation
            // order alone decides between them.
            scene.CreateObject("ball").AddComponent<SpriteRenderer>().SortingOrder = 5;
            scene.CreateObject("ground").AddComponent<Tilemap>().SortingOrder = -10;
            scene.CreateObject("aim").AddComponent<LineRenderer>().SortingOrder = 5;
            scene.CreateObject("flag").AddComponent<SpriteRenderer>().SortingOrder = 0;
            // Two ways to be left out: the whole object inactive, or just its renderer disabled.
            var hidden = scene.CreateObject("hidden");
            hidden.AddComponent<SpriteRenderer>();
            hidden.SetActive(false);
            scene.CreateObject("off").AddComponent<SpriteRenderer>().Enabled = false;
        });
        Assert.Equal("ground flag ball aim", Names(order.World));
    }

    [Fact]
    public void Ui_goes_canvas_by_canvas_and_parents_before_children()
    {
        var (_, order) = Build(scene =>
        {
            // Created first but with the higher SortOrder, so its popup must still come last.
            var top = scene.CreateObject("top");
            top.AddComponent<Canvas>().SortOrder = 1;
            scene.CreateObject("popup", parent: top.Transform).AddComponent<Image>();

            var main = scene.CreateObject("Canvas");
            main.AddComponent<Canvas>();
            var panel = scene.CreateObject("panel", parent: main.Transform);
            panel.AddComponent<Image>();
            // A child of panel, so it comes before score, the later sibling of panel: the tree is
            // walked depth first, not level by level.
            scene.CreateObject("title", parent: panel.Transform).AddComponent<Label>();
            var closed = scene.CreateObject("closed", parent: panel.Transform);
            closed.AddComponent<Image>();
            closed.SetActive(false);
            scene.CreateObject("disabled", parent: main.Transform).AddComponent<Image>().Enabled = false;
            scene.CreateObject("score", parent: main.Transform).AddComponent<Label>();
        });
        Assert.Equal("panel title score popup", Names(order.Ui));
    }

    [Fact]
    public void The_camera_is_the_enabled_main_camera()
    {
        var (host, order) = Build(scene =>
        {
            // An untagged camera created first: taking whichever camera comes first would give the
            // wrong one. It also stays enabled, so the null at the end shows that no other camera
            // steps in for a disabled main one.
            scene.CreateObject("other").AddComponent<Camera>();
            var main = scene.CreateObject("Main Camera");
            main.Tag = Scene.MainCameraTag;
            main.AddComponent<Camera>();
        });
        Assert.Equal("Main Camera", order.Camera!.GameObject.Name);
        order.Camera.Enabled = false;
        order.Collect(host.Runtime.Scenes);
        Assert.Null(order.Camera);
    }

    [Fact]
    public void A_kept_list_follows_every_change_that_draws_differently()
    {
        var (host, order) = Build(scene =>
        {
            foreach (var name in new[] { "a", "b", "c" }) scene.CreateObject(name).AddComponent<SpriteRenderer>();
            var low = scene.CreateObject("Low");
            low.AddComponent<Canvas>();
            scene.CreateObject("plate", parent: low.Transform).AddComponent<Image>();
            var high = scene.CreateObject("High");
            high.AddComponent<Canvas>().SortOrder = 1;
            scene.CreateObject("popup", parent: high.Transform).AddComponent<Image>();
        });
        var scene = host.Scene;
        // Looks the object up when a step runs, not when the table is built, so a later step can
        // find "d", which an earlier one creates.
        GameObject Find(string name) => scene.Find(name)!;
        (string Change, Action Act, string World, string Ui)[] steps =
        {
            ("nothing", () => { }, "a b c", "plate popup"),
            ("a sorting order", () => Find("b").GetComponent<SpriteRenderer>()!.SortingOrder = -1, "b a c", "plate popup"),
            ("an object switched off", () => Find("c").SetActive(false), "b a", "plate popup"),
            ("a component added", () => scene.CreateObject("d").AddComponent<SpriteRenderer>(), "b a d", "plate popup"),
            ("a component switched off", () => Find("a").GetComponent<SpriteRenderer>()!.Enabled = false, "b d", "plate popup"),
            ("an object destroyed", () => { scene.Destroy(Find("d")); host.Step(); }, "b", "plate popup"),
            ("a canvas order", () => Find("Low").GetComponent<Canvas>()!.SortOrder = 2, "b", "popup plate"),
            ("an element moved to another canvas", () => Find("popup").Transform.SetParent(Find("Low").Transform), "b", "plate popup"),
        };
        // The steps build on each other: each starts from the scene the one before left, and the
        // same DrawOrder collects every time. So b, moved to -1 in the second step, leads the
        // world list to the end, and Low, raised to 2 above High's 1, draws its plate after the
        // popup until the popup moves under Low itself. Inserting or reordering steps changes the
        // expectations of those that follow.
        foreach (var (change, act, world, ui) in steps)
        {
            act();
            order.Collect(host.Runtime.Scenes);
            Assert.True(world == Names(order.World), $"after {change}: world {Names(order.World)}, not {world}");
            Assert.True(ui == Names(order.Ui), $"after {change}: UI {Names(order.Ui)}, not {ui}");
        }
    }
}
