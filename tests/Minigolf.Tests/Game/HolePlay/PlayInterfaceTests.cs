/*
 * Drives headless games and reads back what is on screen: label texts, found objects, sprites,
 * sort orders and rectangles. Tests of live play build their own FlowWorld, seeding records first
 * where the start matters. They shoot, or count strokes through the CountStrokes extension and
 * finish the hole. The reads come after a host step or a FlowWorld call. Two tests need no running
 * game: they parse a course and compare the list HoleHints.For returns, one text per hole.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.HolePlay;

/// <summary>What the player reads during play: the HUD, the hints, the ready cue and the win panel.</summary>
public class PlayInterfaceTests
{
    /// <summary>
    /// Finishes the same hole twice, well and then badly, because the best line has two forms: the
    /// plain one when this round is the best, and one that adds this round's strokes when an
    /// earlier round was better.
    /// </summary>
    [Fact]
    public void The_win_panel_tells_the_strokes_the_par_the_medal_and_the_best_so_far()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 3));
        world.Shoot(-Vector2.UnitX, 0.3f);
        world.Roll();
        world.Shoot(-Vector2.UnitX, 0.3f);
        world.Roll();
        world.Host.Step();
        // Two strokes played and five left: the picked hole allows seven, so the six strokes
        // counted further down still fit.
        Assert.Equal(("2", "5"), (world.Label("StrokesPlayed"), world.Label("StrokesLeft")));

        world.Finish();
        Assert.Equal(("2 strokes, par 4", "Gold medal", "Best so far: 2"), (world.Label("WinStrokes"), world.Label("WinMedalText"), world.Label("WinBest")));
        Assert.Same(MenuArtMedal(RecordValues.Gold), world.Host.Scene.Find("WinMedalIcon")!.GetComponent<Image>()!.Sprite);

        // The reset puts the stroke count back to zero while the best of 2 stays in the records.
        // Without it the second finish would read 8 strokes, not 6.
        world.Manager.ResetLevel();
        world.Manager.CountStrokes(6);
        world.Finish();
        Assert.Equal(("6 strokes, par 4", "Bronze medal", "Best so far: 2 (this time 6)"), (world.Label("WinStrokes"), world.Label("WinMedalText"), world.Label("WinBest")));
    }

    [Fact]
    public void A_hole_tried_without_records_claims_no_best_of_the_world_hole_it_shares_a_name_with()
    {
        // The stored 2 gives the panel something it could wrongly quote: under the hole's shared
        // key, a finish in 3 would read "Best so far: 2 (this time 3)". The empty label shows that
        // the record was not consulted for display.
        var world = new FlowWorld(records => records.SetInt("1.1", 2));
        world.Manager.PlayWithoutRecords("MainMenu", "Design 1");
        world.Manager.CountStrokes(3);
        world.Finish();
        Assert.Equal(("3 strokes, par 3", ""), (world.Label("WinStrokes"), world.Label("WinBest")));
        Assert.Equal(2, world.Host.Runtime.Records.GetInt("1.1", 0));
    }

    /// <summary>
    /// Only gold is told apart; whatever else is passed comes back as the bronze picture. Both come
    /// from the shared art, so a test can compare by reference.
    /// </summary>
    private static Sprite MenuArtMedal(string medal) => medal == RecordValues.Gold ? Minigolf.Game.Common.Art.KeptArt.Shared.Menu.GoldMedal : Minigolf.Game.Common.Art.KeptArt.Shared.Menu.BronzeMedal;

    /// <summary>
    /// Follows the hint through its three states: how to shoot, then the line for the water on this
    /// hole once a shot is made, then nothing. On the next hole the label is not merely empty: the
    /// scene finds no object of that name.
    /// </summary>
    [Fact]
    public void The_first_hole_shows_how_to_shoot_until_the_first_shot_then_what_is_new_on_it()
    {
        var world = new FlowWorld();
        world.Host.Step();
        Assert.Equal(HoleHints.HowToShoot, world.Label("HintText"));

        world.Shoot(-Vector2.UnitX, 0.3f);
        world.Host.Step();
        Assert.Equal(HoleHints.TileTexts[Tags.Water], world.Label("HintText"));

        world.Manager.HoleFinished();
        world.Manager.NextLevel();
        world.Host.Step();
        Assert.Null(world.Host.Scene.Find("HintText"));
    }

    /// <summary>
    /// Hole 1 has only floor, start and cup, so its text is empty. Hole 2 brings water, ice and a
    /// gem, giving three lines with the gem's last. Hole 3 repeats the ice and water but lists just
    /// its slope, pit and lava, since the first two were told on hole 2.
    /// </summary>
    [Fact]
    public void Each_kind_is_told_on_the_first_hole_where_it_appears_and_never_again()
    {
        var course = CourseElements.Parse("""
            world 2 Hints
            hole 1
            par 2
            strokes 4
            layout
            #####
            #S.O#
            #####
            end
            hole 2
            par 2
            strokes 4
            layout
            ######
            #S~*O#
            ######
            end
            gem 3 2
            hole 3
            par 2
            strokes 4
            layout
            ######
            #S*~O#
            #.>x=#
            ######
            end
            """, "hints.course");

        // Lava is water to the ball, yet it has a line of its own where it first appears.
        Assert.Equal(
            ["", string.Join("\n", HoleHints.TileTexts[Tags.Water], HoleHints.TileTexts[Tags.Ice], "The hole's gem: roll over it and finish the hole to bring it home."), string.Join("\n", HoleHints.TileTexts[Tags.Slope], HoleHints.TileTexts[Tags.Pit], HoleHints.TileTexts[HoleHints.Lava])],
            HoleHints.For(course));
    }

    /// <summary>
    /// Door and button are two elements but share one line. The single entry also shows that the
    /// how-to-shoot text is not part of this list, even for hole 1 of world 1.
    /// </summary>
    [Fact]
    public void A_gate_and_its_button_bring_the_gate_s_line_alone()
    {
        var course = CourseElements.Parse("world 1 T\nhole 1\npar 3\nstrokes 5\nlayout\n######\n#S..O#\n######\nend\ndoor 4 2\nbutton 3 2\n", "gate.course");
        Assert.Equal(["A gate: roll over every button with its mark to open it."], HoleHints.For(course));
    }

    /// <summary>
    /// The cue is read in three phases: lit at rest, dark while the ball rolls, lit again once it
    /// has stopped. The press in the middle phase must bring up the wait hint and nothing else.
    /// </summary>
    [Fact]
    public void The_ring_lights_when_a_drag_will_be_taken_and_a_drag_made_too_early_says_so()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 3));
        var cue = world.Ball.GetComponent<ReadyCue>()!;
        world.Host.Step();
        Assert.True(cue.Lit);

        world.Shoot(-Vector2.UnitX, 1f);
        world.Host.Step(10);
        Assert.False(cue.Lit);
        // A step lies between press and release so that each is seen in a frame of its own.
        world.Host.Input.Down(new Vector2(640f, 360f));
        world.Host.Step();
        world.Host.Input.Up();
        world.Host.Step();
        Assert.NotNull(world.Host.Scene.Find("WaitHint"));

        world.Roll();
        world.Host.Step();
        Assert.True(cue.Lit);
        // Still one: the press made while the ball rolled cost no stroke.
        Assert.Equal(1, world.Manager.nbShot);
    }

    [Fact]
    public void The_largest_hole_a_course_may_have_lies_clear_of_the_interface()
    {
        // Builds 25 columns by 13 rows: a wall row, eleven open rows and a closing wall row. The
        // first open row is then replaced to hold the start and the cup, and keeps the width: 2 +
        // 21 + 2 = 25.
        var rows = new List<string> { new('#', 25) };
        for (var r = 0; r < 11; r++) rows.Add("#" + new string('.', 23) + "#");
        rows.Add(new string('#', 25));
        rows[1] = "#S" + new string('.', 21) + "O#";
        var text = "world 1 Big\nhole 1\npar 2\nstrokes 4\nlayout\n" + string.Join("\n", rows) + "\nend\n";
        var world = new FlowWorld(course: text);
        world.Host.Step();

        var camera = world.Host.Scene.MainCamera!;
        var centre = world.Hole(1).Transform.Position;
        // A tile is one unit wide, so the corners lie half of 25 and half of 13 from the centre.
        // World Y grows upwards and screen Y downwards, hence +6.5 for the top edge.
        var topLeft = camera.WorldToScreenPoint(centre + new Vector3(-12.5f, 6.5f, 0f));
        var bottomRight = camera.WorldToScreenPoint(centre + new Vector3(12.5f, -6.5f, 0f));
        var hole = new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        foreach (var name in new[] { ObjectNames.HoleInfo, ObjectNames.StrokesInfo, "ButtonIGMenu", "HintPlate" })
        {
            var r = UiLayout.ScreenRect(world.Host.Scene.Find(name)!.GetComponent<RectTransform>()!);
            // The comparisons are strict, so an element that only touches the hole's edge does not
            // count as covering it.
            var overlaps = r.X < hole.X + hole.Width && hole.X < r.X + r.Width && r.Y < hole.Y + hole.Height && hole.Y < r.Y + r.Height;
            Assert.False(overlaps, $"{name} at {r} covers the hole at {hole}");
        }
    }

    /// <summary>
    /// Being drawn in front must not cost the button its clicks, so the test checks the sort orders
    /// first and then presses the button with the confetti still in the scene.
    /// </summary>
    [Fact]
    public void Confetti_fly_in_front_of_the_win_panel_and_its_button_clicks()
    {
        var world = new FlowWorld();
        world.Manager.CountStrokes(1);
        world.Finish();
        world.Host.Step();
        var confetti = world.Hole(1).Transform.Find(ObjectNames.ConfettiRightCopy)!.GameObject.GetComponent<Canvas>()!;
        Assert.True(confetti.SortOrder > world.Host.Scene.Find(ObjectNames.Canvas)!.GetComponent<Canvas>()!.SortOrder);
        Assert.True(confetti.SortOrder > world.Host.Scene.Find(ObjectNames.InGameMenuCanvas)!.GetComponent<Canvas>()!.SortOrder);

        var next = UiEvents.FindCentre(world.Host.Scene, ObjectNames.NextButton)!.Value;
        world.Host.Input.Down(next);
        world.Host.Step();
        world.Host.Input.Up();
        world.Host.Step();
        // The name of the second hole proves that the press got through to the button.
        Assert.Equal("1.2", world.Label(ObjectNames.HoleName));
        var sound = Minigolf.Game.Common.Sound.SoundManager.Instance(world.Host.Runtime)!;
        // The click may be on either of the two sources, and a source may hold no clip, so both
        // names are gathered before looking for it.
        Assert.Contains("click", new[] { sound.sfxSource!.Clip?.Name, sound.sfx2Source!.Clip?.Name });
    }
}
