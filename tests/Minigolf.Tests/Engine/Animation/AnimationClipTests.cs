/*
 * Checks what an Animator does with a clip: time, events, sprite swaps, tracks, rebinding and
 * copying. Each test builds a clip and a controller, puts them on the one object of an
 * AnimatedScene, steps it in quarter-second frames and reads the components back. The frame length
 * is exact in binary, so most values can be compared without a tolerance.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Engine.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Wraps the clip in a machine of one state, which is entered without a trigger because it is
    /// the first one added.
    /// </summary>
    private static AnimatorController Playing(AnimationClip clip, float speed = 1f)
    {
        var machine = new AnimatorController(clip.Name);
        machine.AddState("Play", clip, speed);
        return machine;
    }

    private static Sprite Picture(string name) => new(name, new Bitmap(1, 1));

    /// <summary>
    /// Expected is frames times 0.25 times speed, over a clip of one second: 7 frames at speed 2
    /// give 3.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1, 0.25f)]
    [InlineData(true, 1f, 4, 1f)]
    [InlineData(true, 1f, 7, 1.75f)] // grows past 1 while the clip repeats
    [InlineData(true, 2f, 7, 3.5f)] // a faster state plays more often
    [InlineData(false, 1f, 3, 0.75f)]
    [InlineData(false, 1f, 9, 2.25f)] // a finished clip stays at or past 1
    public void Normalised_time_counts_plays_of_the_clip(bool loop, float speed, int frames, float expected)
    {
        var play = new AnimatedScene(Playing(new AnimationClip("spin", 1f, loop), speed));
        Assert.Equal(0f, play.Animator.GetCurrentStateNormalizedTime());

        play.Step(frames);

        Assert.Equal(expected, play.Animator.GetCurrentStateNormalizedTime(), 5);
    }

    [Theory]
    [InlineData(true, 1, "")]
    [InlineData(true, 2, "Launch")]
    [InlineData(true, 4, "Launch Land")] // at the clip's end
    [InlineData(true, 6, "Launch Land Launch")] // again on the second play
    [InlineData(false, 12, "Launch Land")] // once only when the clip does not loop
    public void Clip_events_call_the_named_methods_as_play_passes_them(bool loop, int frames, string expected)
    {
        // Land is added before Launch though it comes later, so the expected order shows that
        // events fire by time, not by order of adding.
        var clip = new AnimationClip("launch", 1f, loop).Event(1f, "Land").Event(0.5f, "Launch");
        var play = new AnimatedScene(Playing(clip), go => go.AddComponent<EventProbe>());

        play.Step(frames);

        Assert.Equal(expected, string.Join(' ', play.Object.GetComponent<EventProbe>()!.Calls));
    }

    /// <summary>
    /// The probe's Launch is private and is still found by name; FireInst exists on no component of
    /// the object.
    /// </summary>
    [Fact]
    public void An_event_at_the_start_fires_when_its_state_is_entered_and_a_missing_receiver_is_reported_once()
    {
        var machine = new AnimatorController("Launcher").AddTrigger("Launched");
        var idle = machine.AddState("Idle");
        var fire = machine.AddState("Fire", new AnimationClip("fire", 0.5f).Event(0f, "Launch").Event(0.25f, "FireInst"));
        machine.AddTransition(idle, fire).WhenTrigger("Launched");
        machine.AddTransition(fire, idle).AtExitTime();
        var play = new AnimatedScene(machine, go => go.AddComponent<EventProbe>());
        var probe = play.Object.GetComponent<EventProbe>()!;

        // Four frames make one second, enough for the half-second clip to end and the machine to
        // be back in Idle before the next trigger. The second round meets the missing receiver
        // again, yet the log must hold a single line.
        for (var shot = 0; shot < 2; shot++)
        {
            play.Animator.SetTrigger("Launched");
            play.Step(4);
        }

        Assert.Equal(new[] { "Launch", "Launch" }, probe.Calls);
        Assert.Equal(new[] { "Animation event 'FireInst' of clip 'fire' has no receiver on 'Animated'" }, play.Host.Log.Lines);
    }

    [Fact]
    public void Sprites_are_swapped_at_their_times_on_sprite_renderers_and_images()
    {
        var whole = Picture("whole");
        var cracked = Picture("cracked");
        var water = Picture("water");
        // The keys are given out of order on purpose: a swap must follow the times. The empty path
        // means the animated object itself, "Icon" its child.
        var clip = new AnimationClip("crack", 1f).Sprites("", (0.5f, cracked), (0f, whole), (1f, water)).Sprites("Icon", (0f, whole), (0.75f, water));
        var play = new AnimatedScene(Playing(clip), go =>
        {
            go.AddComponent<SpriteRenderer>();
            go.Scene!.CreateObject("Icon", parent: go.Transform).AddComponent<Image>();
        });
        var renderer = play.Object.GetComponent<SpriteRenderer>()!;
        var icon = play.Object.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;

        // Samples are taken at 0.25, 0.5, 0.75, 1 and 1.25 seconds. A key counts from the frame
        // that reaches its time, so "cracked" shows at 0.5, and the last sample shows the end
        // picture held.
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            play.Step();
            seen.Add($"{renderer.Sprite}/{icon.Sprite}");
        }

        Assert.Equal(new[] { "whole/whole", "cracked/whole", "cracked/water", "water/water", "water/water" }, seen);
    }

    [Fact]
    public void Tracks_move_scale_fade_and_switch_the_objects_their_paths_name()
    {
        // The last track leads to no object, and the others must play on regardless.
        var clip = new AnimationClip("open", 1f)
            .Position("Panel", (0f, new Vector2(0, -400)), (1f, Vector2.Zero))
            .Position("Spike", (0f, new Vector2(1, 1)), (1f, new Vector2(3, 5)))
            .Scale("Spike", (0f, Vector2.One), (1f, new Vector2(2, 4)))
            .Alpha("Panel", wholeSubtree: true, (0f, 0f), (1f, 1f))
            .Active("Spike/Trap", (0f, false), (0.5f, true))
            .Position("Missing/Path", (0f, Vector2.One));
        GameObject panel = null!, spike = null!, trap = null!;
        var play = new AnimatedScene(Playing(clip), go =>
        {
            var scene = go.Scene!;
            panel = scene.CreateObject("Panel", parent: go.Transform);
            panel.AddComponent<RectTransform>();
            panel.AddComponent<Image>().Color = Color.Red;
            scene.CreateObject("Title", parent: panel.Transform).AddComponent<Label>();
            spike = scene.CreateObject("Spike", new Vector3(0, 0, -2), go.Transform);
            // Depth values of -2 and 7 are set so the test can tell that two-dimensional tracks
            // leave Z alone.
            spike.Transform.LocalScale = new Vector3(1, 1, 7);
            trap = scene.CreateObject("Trap", parent: spike.Transform);
            trap.AddComponent<SpriteRenderer>();
        });

        // Three frames reach 0.75 of the way: the panel's Y is -400 + 0.75 * 400 = -100, and the
        // spike's X is 1 + 0.75 * 2 = 2.5.
        play.Step(3);

        Assert.Equal(new Vector2(0, -100), panel.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector3(2.5f, 4f, -2), spike.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.75f, 3.25f, 7), spike.Transform.LocalScale);
        Assert.Equal(Color.Red with { A = 0.75f }, panel.GetComponent<Image>()!.Color);
        // The title has no track of its own; it fades because the panel's track covers the whole
        // subtree.
        Assert.Equal(0.75f, panel.Transform.Find("Title")!.GameObject.GetComponent<Label>()!.Color.A);
        Assert.Equal(1f, trap.GetComponent<SpriteRenderer>()!.Color.A); // not under the faded path
        Assert.True(trap.ActiveSelf);
    }

    [Fact]
    public void A_path_leads_to_the_object_that_holds_its_names_now_when_children_come_or_are_renamed()
    {
        // X runs from 0 to 4 in four seconds, so it equals the seconds played and shows which
        // object was moved in which frame.
        var clip = new AnimationClip("bob", 4f, loop: true).Position("Ring", (0f, Vector2.Zero), (4f, new Vector2(4, 0)));
        GameObject first = null!;
        var play = new AnimatedScene(Playing(clip), go => first = go.Scene!.CreateObject("Ring", parent: go.Transform));
        play.Step(2);
        Assert.Equal(0.5f, first.Transform.LocalPosition.X);

        // From here the path names the new child. The old ring stays at 0.5 where it was left,
        // while the new one jumps straight to 0.75, the clip's current time.
        first.Name = "Old ring";
        var second = play.Object.Scene!.CreateObject("Ring", parent: play.Object.Transform);
        play.Step();
        Assert.Equal((0.5f, 0.75f), (first.Transform.LocalPosition.X, second.Transform.LocalPosition.X));

        // The names change hands again, with no child added or removed: a path remembered from the
        // last frame would move the wrong ring.
        second.Name = "Spare ring";
        first.Name = "Ring";
        play.Step();
        Assert.Equal((1f, 0.75f), (first.Transform.LocalPosition.X, second.Transform.LocalPosition.X));
    }

    [Fact]
    public void Rebind_applies_the_default_clip_at_its_start()
    {
        var clip = new AnimationClip("slide", 1f).Position("", (0f, Vector2.Zero), (1f, new Vector2(4, 0)));
        var play = new AnimatedScene(Playing(clip));
        play.Step(2);
        Assert.Equal(2f, play.Object.Transform.LocalPosition.X);

        // No frame is stepped afterwards, so the position must be back at the clip's start when
        // Rebind returns.
        play.Animator.Rebind();

        Assert.Equal(0f, play.Object.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_copy_plays_on_its_own_and_its_events_call_the_copy()
    {
        var machine = new AnimatorController("Launcher").AddTrigger("Launched");
        var idle = machine.AddState("Idle");
        var fire = machine.AddState("Fire", new AnimationClip("fire", 0.5f).Event(0.25f, "Land"));
        machine.AddTransition(idle, fire).WhenTrigger("Launched");
        var play = new AnimatedScene(machine, go => go.AddComponent<EventProbe>());
        play.Animator.SetTrigger("Launched");
        play.Step(3); // the original has fired once and holds the end of "Fire"

        // The copy starts in the default state even though the original stands in Fire: the place
        // in the machine is not copied.
        var copy = play.Host.Scene.Instantiate(play.Object);
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.Equal("Idle", copyAnimator.CurrentStateName);
        copyAnimator.SetTrigger("Launched");
        // Both objects are stepped, but the original's clip is over, so its list stays at one
        // call. The probe makes a new list when cloned, which keeps the two counts apart.
        play.Step(3);

        Assert.Equal(new[] { "Land" }, play.Object.GetComponent<EventProbe>()!.Calls);
        Assert.Equal(new[] { "Land" }, copy.GetComponent<EventProbe>()!.Calls);
        // The controller is shared between the two animators, so what differs per object must be
        // kept in the Animator.
        Assert.Same(machine, copyAnimator.Controller);
    }
}
