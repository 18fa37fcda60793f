/*
 * Pins down when the engine calls component hooks and how a frame is put together. Most tests
 * build a scene through HostWith, attach Recorder components that write to one list, step the host
 * and compare the list with the expected order. The others read the loop's step count or draw
 * random numbers before and after a reload. Loading already wakes the components, so tests that
 * care about a single frame clear the log before stepping.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Registers the builder as scene T, loads it at once and returns the host with the list handed
    /// to the builder. Awake and OnEnable of active recorders are therefore in the log before the
    /// first Step.
    /// </summary>
    private static (HeadlessHost host, List<string> log) HostWith(Action<Scene, List<string>> build)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("T", scene => build(scene, log));
        host.Load("T");
        return (host, log);
    }

    private static Recorder Add(GameObject go, string label, List<string> log)
    {
        // Label and list are set after AddComponent, yet the Awake line of an object built with
        // its scene carries the label: its hooks wait until the builder has made these
        // assignments.
        var r = go.AddComponent<Recorder>();
        r.label = label;
        r.log = log;
        return r;
    }

    [Fact]
    public void A_frame_runs_start_physics_steps_updates_and_after_frame_hooks_in_order()
    {
        var (host, log) = HostWith((scene, log) => Add(scene.CreateObject("a"), "a", log));
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, log);
        log.Clear();
        // 0.02 s is exactly one physics step of 1/50 s, so FixedUpdate appears once.
        host.Step(0.02f);
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, log);
    }

    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]   // 60 frames of 1/60 s: 50 steps of 1/50 s
    [InlineData(0f, 1f / 60f, 60, 0)]    // frozen time: no step at all
    [InlineData(0.5f, 0.02f, 10, 5)]     // half speed: one step every other frame
    public void Physics_steps_follow_scaled_time(float scale, float frame, int frames, int expectedSteps)
    {
        var (host, log) = HostWith((scene, log) => Add(scene.CreateObject("a"), "a", log));
        // Scaled time feeds the steps. In the last row a frame brings 0.5 × 0.02 = 0.01 s, so ten
        // frames give 0.1 s, which is 5 steps of 0.02 s.
        host.Runtime.Time.TimeScale = scale;
        host.Step(frames, frame);
        Assert.Equal(expectedSteps, log.Count(l => l == "a:FixedUpdate"));
    }

    [Fact]
    public void A_long_hitch_runs_at_most_the_step_cap_and_then_settles()
    {
        var (host, _) = HostWith((scene, log) => Add(scene.CreateObject("a"), "a", log));
        // A quarter second would still be 12.5 steps of 0.02 s, more than the cap of 8.
        host.Step(1f); // cut to a quarter second, and then to the cap
        Assert.Equal(8, host.Loop.LastStepCount);
        // The time beyond the cap must be dropped. Carried over, 0.25 - 0.16 = 0.09 s plus this
        // frame's 0.02 s would make 5 steps here.
        host.Step(0.02f);
        Assert.InRange(host.Loop.LastStepCount, 1, 2);
    }

    [Fact]
    public void A_scene_steps_its_physics_the_same_whenever_it_is_loaded()
    {
        var (host, _) = HostWith((scene, log) => Add(scene.CreateObject("a"), "a", log));
        // Gives the physics step count of six frames in a row as text. The pattern depends on the
        // time left over when the first frame begins, which is what a reload has to reset.
        string Steps()
        {
            var counts = new List<int>();
            for (var i = 0; i < 6; i++)
            {
                host.Step();
                counts.Add(host.Loop.LastStepCount);
            }
            return string.Join(",", counts);
        }
        var fresh = Steps();
        host.Step(4); // part of a step is left over when the scene is loaded again
        host.Load(host.Scene.Name);
        Assert.Equal(fresh, Steps());
    }

    [Fact]
    public void A_scene_draws_the_same_numbers_for_play_whenever_it_is_loaded_whatever_the_looks_drew()
    {
        var (host, _) = HostWith((scene, log) => Add(scene.CreateObject("a"), "a", log));
        string Draws() => string.Join(",", host.Runtime.Random.Next(), host.Runtime.Random.Next(), host.Runtime.Random.Next());
        var first = Draws();
        // Cosmetic draws come from a separate generator. If they shared the state of Random, or if
        // loading did not restart Random, the second set of draws would differ from the first.
        for (var i = 0; i < 5; i++) host.Runtime.CosmeticRandom.Next();
        host.Load(host.Scene.Name);
        Assert.Equal(first, Draws());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        GameObject? parent = null;
        var (host, log) = HostWith((scene, log) =>
        {
            parent = scene.CreateObject("parent");
            Add(parent, "p", log);
            Add(scene.CreateObject("child", Vector3.Zero, parent.Transform), "c", log);
        });
        host.Step();
        log.Clear();
        // Destroy just schedules the removal: the child can still be found, and the parent gets
        // one more Update in the next frame before both go.
        host.Scene.Destroy(parent!);
        Assert.NotNull(host.Scene.Find("child"));
        host.Step();
        Assert.Contains("p:Update", log);
        Assert.Contains("c:OnDestroy", log);
        Assert.True(parent!.IsDestroyed);
        Assert.Null(host.Scene.Find("child"));
        log.Clear();
        // One more frame shows that no hook reaches the destroyed objects.
        host.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void A_deactivated_object_gets_no_hooks_and_its_children_follow()
    {
        GameObject? parent = null;
        var (host, log) = HostWith((scene, log) =>
        {
            parent = scene.CreateObject("parent");
            Add(scene.CreateObject("child", Vector3.Zero, parent.Transform), "c", log);
        });
        host.Step();
        // OnDisable reaches the child inside this call, without a frame.
        parent!.SetActive(false);
        Assert.Contains("c:OnDisable", log);
        // The scene-wide search passes over inactive objects, while the search through the
        // parent's transform still finds the child.
        Assert.Null(host.Scene.Find("child"));
        Assert.NotNull(parent.Transform.Find("child"));
        log.Clear();
        host.Step();
        Assert.Empty(log);
        parent.SetActive(true);
        host.Step();
        // Awake and Start are absent because they ran before the deactivation and do not run
        // again. FixedUpdate lines are filtered out, since their number depends on the time left
        // over from earlier frames.
        Assert.Equal(new[] { "c:OnEnable", "c:Update", "c:LateUpdate" }, log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    /// <summary>
    /// Notes whether a Recorder can be found at the moment its own OnEnable runs. Searching after
    /// the activation would say nothing about the order.
    /// </summary>
    private sealed class ChildSeer : Component
    {
        public bool sawChild;
        protected internal override void OnEnable() => sawChild = GetComponentInChildren<Recorder>() != null;
    }

    /// <summary>
    /// Adds a component to its own object from Awake, so the object's set of components grows while
    /// the engine is busy waking it.
    /// </summary>
    private sealed class Grower : Component
    {
        protected internal override void Awake() => GameObject.AddComponent<Recorder>();
    }

    [Fact]
    public void An_activated_parent_sees_its_children_active_and_may_add_components_while_it_wakes()
    {
        GameObject? parent = null;
        var (host, log) = HostWith((scene, log) =>
        {
            parent = scene.CreateObject("parent");
            parent.AddComponent<ChildSeer>();
            parent.AddComponent<Grower>();
            Add(scene.CreateObject("child", Vector3.Zero, parent.Transform), "c", log);
            // Switched off while the scene is still being built, so that the SetActive(true) below
            // is the activation under test.
            parent.SetActive(false);
        });
        var seer = parent!.GetComponent<ChildSeer>()!;
        parent.SetActive(true);
        Assert.True(seer.sawChild);
        // The Recorder added by Grower keeps its empty label and its own list, hence the bare
        // ":Awake", looked up there and not in the shared log.
        Assert.Contains(":Awake", parent.GetComponent<Recorder>()!.log);
        Assert.Contains("c:OnEnable", log);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_keeps_only_the_kept_objects()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("A", scene =>
        {
            Add(scene.CreateObject("kept"), "k", log);
            Add(scene.CreateObject("gone"), "g", log);
        });
        host.Runtime.Scenes.Register("B", scene => scene.CreateObject("b"));
        host.Load("A");
        host.Runtime.Scenes.DontDestroyOnLoad(host.Scene.Find("kept")!);
        // LoadScene only records the request. Scene A stays current until the end of the next
        // Step, unlike host.Load, after which the new scene is current at once.
        host.Runtime.Scenes.LoadScene("B");
        Assert.Equal("A", host.Scene.Name);
        host.Step();
        Assert.Equal("B", host.Scene.Name);
        Assert.Contains("g:OnDestroy", log);
        Assert.DoesNotContain("k:OnDestroy", log);
        // Asks the scene manager rather than scene B, because the kept object was not created by
        // B's builder.
        Assert.NotNull(host.Runtime.Scenes.Find("kept"));
        log.Clear();
        host.Step();
        Assert.Contains("k:Update", log);
    }
}
