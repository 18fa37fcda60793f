/*
 * Exercises Scene.Instantiate from two starting points: a template built by hand outside any
 * scene, and an object that already lives in one. Each test loads a small registered scene through
 * HeadlessHost first, because Instantiate needs a current scene. The first test then compares the
 * copy's references with the template's, while the second reads the copy's hooks from a shared
 * Recorder list.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Scenes;

public class CloneTests
{
    /// <summary>
    /// Holds one reference of each sort a copy has to deal with: an object, a component, a list and
    /// a delegate. The counter shows whose Click really ran.
    /// </summary>
    private sealed class Pointer : Component
    {
        public GameObject? target;
        public Pointer? partner;
        public List<GameObject> listed = new();
        public int clicks;
        public Action? handler;

        public void Click() => clicks++;
    }

    [Fact]
    public void A_copy_is_named_after_the_original_and_points_into_itself()
    {
        var host = new HeadlessHost();
        // Assigned inside the scene builder, so it is null until host.Load has run the builder.
        GameObject? outside = null;
        host.Runtime.Scenes.Register("T", scene => outside = scene.CreateObject("outside"));
        host.Load("T");

        var template = new GameObject("confettisDroite");
        template.Transform.LocalPosition = new Vector3(1, 2, 0);
        var child = new GameObject("piece");
        child.Transform.SetParent(template.Transform, worldPositionStays: false);
        var root = template.AddComponent<Pointer>();
        var inner = child.AddComponent<Pointer>();
        root.target = child;
        root.partner = inner;
        root.listed = new List<GameObject> { child, outside! };
        // The delegate is bound to root. If copying kept that binding, copied.handler would raise
        // root.clicks, and the two counts checked at the end would be swapped.
        root.handler = root.Click;

        var parent = host.Scene.CreateObject("hole", new Vector3(10, 0, 0));
        var copy = host.Scene.Instantiate(template, parent.Transform);

        Assert.Equal("confettisDroite(Clone)", copy.Name);
        Assert.Equal("piece", copy.Transform.GetChild(0).GameObject.Name);
        // The template's local position is kept under the new parent: (10, 0, 0) + (1, 2, 0) =
        // (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Same(copy, parent.Transform.Find("confettisDroite(Clone)")!.GameObject);
        var copied = copy.GetComponent<Pointer>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        Assert.Same(copiedChild, copied.target);
        Assert.Same(copiedChild.GetComponent<Pointer>(), copied.partner);
        Assert.Same(copiedChild, copied.listed[0]);
        Assert.Same(outside, copied.listed[1]);
        Assert.NotSame(root.listed, copied.listed);
        copied.handler!();
        Assert.Equal(1, copied.clicks);
        Assert.Equal(0, root.clicks);
    }

    [Fact]
    public void A_copy_of_a_live_object_wakes_on_its_own()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("T", scene =>
        {
            var r = scene.CreateObject("live").AddComponent<Recorder>();
            r.log = log;
            r.label = "x";
        });
        host.Load("T");
        host.Step();
        // Drops the hooks of the original, so the lines that follow come from the copy.
        log.Clear();
        var copy = host.Scene.Instantiate(host.Scene.Find("live")!, new Vector3(3, 4, 0), 0f);
        // The copy's lines arrive in this same list with label x, so both fields came over with
        // it. No frame runs in between: Awake and OnEnable happen during Instantiate.
        Assert.Equal(new[] { "x:Awake", "x:OnEnable" }, log);
        Assert.Equal("live(Clone)", copy.Name);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
    }
}
