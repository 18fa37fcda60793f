/*
 * Brings real scenes into the states with the widest texts and hands each one to LabelFit, which
 * measures every label, active or not. Game builds a host with the installed content, and
 * AssertFits gathers the misfits of a scene into one failure message. The tests reach a state by
 * the shortest way: seeded records, counted strokes, or texts written straight into a label. A
 * step usually follows a change made through the game, so that the labels are up to date when they
 * are measured.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Rooms;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.Editor;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game;

/// <summary>
/// Every label of the HUD, the panels, the menus and the editor, in each scene and in the states
/// that give it its longest texts, fits its plate with a margin (<see cref="LabelFit"/>).
/// </summary>
public class LabelFitTests
{
    /// <summary>
    /// Registers the game's scenes from the content folder beside the test assembly and attaches
    /// the service screens before loading, then runs three frames so that the scene is set up when
    /// the caller gets it. Records and seed are passed on for tests whose texts depend on them.
    /// </summary>
    private static HeadlessHost Game(string scene, RecordStore? records = null, int seed = 1)
    {
        var host = new HeadlessHost(records, seed);
        GameSetup.Register(host.Runtime, Path.Combine(AppContext.BaseDirectory, "content"));
        ServiceScreens.Attach(host.Runtime);
        host.Load(scene);
        host.Step(3);
        return host;
    }

    /// <summary>
    /// Lists all misfits at once instead of stopping at the first, with the scene and the state
    /// they were found in.
    /// </summary>
    private static void AssertFits(Scene scene, string when)
    {
        var misfits = LabelFit.Misfits(scene);
        Assert.True(misfits.Count == 0, $"{scene.Name}, {when}:\n{string.Join("\n", misfits)}");
    }

    /// <summary>
    /// Public and static because xUnit reads it through MemberData; it gives one test case per
    /// installed world.
    /// </summary>
    public static TheoryData<int> Worlds() => new(CheckedWorlds.Installed());

    [Fact]
    public void The_main_menu_s_screens_boxes_and_every_message()
    {
        var records = RecordStore.InMemory();
        // Every world open and full of medals and gems: the counters at their widest.
        for (var world = 1; world <= Minigolf.Game.Common.Worlds.Count; world++)
            for (var hole = 1; hole <= Minigolf.Game.Common.Worlds.HolesPerWorld; hole++)
            {
                // Written before the game is made, so that the menu already finds them when it is
                // built.
                records.SetString(RecordKeys.Medal(HoleKey.Of(world, hole)), RecordValues.Gold);
                records.SetString(RecordKeys.Gem(HoleKey.Of(world, hole)), RecordValues.GemGot);
            }
        var host = Game(MainMenuSceneBuilder.SceneName, records);
        AssertFits(host.Scene, "with every medal");

        var menu = host.Scene.Find("MainMenu")!.GetComponent<MainMenu>()!;
        foreach (var message in new[] { "Google Play Games authenticate failed. ", "Google Play Games is not authentified.", "World 3 is not installed in this copy of the game." })
        {
            menu.ShowMessageError(message);
            host.Step();
            AssertFits(host.Scene, "saying " + message);
        }
        // A second game with records of its own; the menu used below still belongs to the first
        // host, with every medal.
        AssertFits(Game(MainMenuSceneBuilder.SceneName).Scene, "with no records");

        menu.ClicOnAchievementsButton();
        host.Step(3);
        Assert.NotNull(host.Scene.Find(ServiceScreens.RootName));
        AssertFits(host.Scene, "with the achievements screen");
        // Asked for while the achievements screen is still up, so this also covers going from one
        // screen to the other.
        menu.ClicOnLeaderboardsButton();
        host.Step(3);
        AssertFits(host.Scene, "with the leaderboards screen");
    }

    // Each hole with its hint, its par and its allowance; its win panel after a finish far over
    // par and a best beaten; the fail panel; and after the last hole the world's card.
    [Theory, MemberData(nameof(Worlds))]
    public void Every_hole_of_a_world_its_panels_and_its_card(int world)
    {
        // One game plays through the whole world, so records from each hole carry on to the next,
        // up to the card.
        var host = Game(WorldSceneBuilder.SceneName(world));
        var manager = GameManager.In(host.Scene)!;
        for (var hole = 1; hole <= manager.listLevels.Count; hole++)
        {
            host.Step();
            AssertFits(host.Scene, $"hole {hole}");
            var par = manager.listLevels[hole - 1].GetComponent<HoleScript>()!.par;
            // Far over par first, then one stroke: on a hole of par 2 the first finish takes 5 and
            // the second takes 1. The order matters, as the second finish must beat a best that is
            // already stored.
            manager.CountStrokes(par + 3);
            manager.HoleFinished();
            host.Step();
            AssertFits(host.Scene, $"hole {hole} finished in {par + 3}");
            // Clears the strokes of the first finish; otherwise the single stroke would be added
            // to them.
            manager.ResetLevel();
            manager.CountStrokes(1);
            manager.HoleFinished();
            host.Step();
            AssertFits(host.Scene, $"hole {hole} finished in one after {par + 3}");
            // After the last hole there is no next one, and this same call brings up the world's
            // card, which is measured once the loop ends.
            manager.NextLevel();
        }
        host.Step();
        AssertFits(host.Scene, "the world's card");
    }

    [Fact]
    public void A_replay_s_bar_with_its_longest_lines_and_the_win_panel_s_replay_buttons()
    {
        // The replay only has to open the watching scene. Its status lines are then written into
        // the bar by hand, so no shots need to be played to reach each ending.
        var host = Game(MainMenuSceneBuilder.SceneName);
        var replay = new Minigolf.Game.Replays.Replay { Hole = "3.18", MadeBy = "x", Course = "0000000000000000", Strokes = 12 };
        host.Runtime.Scenes.LoadNow(Minigolf.Game.Replays.ReplayWatch.Ask(host.Runtime, replay, MainMenuSceneBuilder.SceneName).SceneName);
        host.Step(3);
        var bar = host.Scene.Find("WatchBar")!.GetComponent<Minigolf.Game.Replays.WatchBar>()!;
        foreach (var line in new[] { "Replay of your best: 12 strokes", "Replay stopped: hole 3.18 has changed since this replay was made",
                     "Replay stopped: the shots ran out before the ball went into the cup", "Replay over: hole 3.18 in 12 strokes, as recorded" })
        {
            bar.status!.Text = line;
            // Set again along with each line, so that the status and the speed caption are
            // measured together.
            bar.speedCaption!.Text = Minigolf.Game.Replays.WatchBar.SpeedText(4);
            AssertFits(host.Scene, "saying " + line);
        }
        var world = Game(WorldSceneBuilder.SceneName(3));
        var panel = GameManager.In(world.Scene)!.panelWinLevel!;
        // Shown by hand, without finishing a hole; the replay buttons are switched on the same way
        // so that they are measured with the panel.
        panel.SetActive(true);
        foreach (var name in new[] { Minigolf.Game.Replays.WinPanelReplays.WatchButton, Minigolf.Game.Replays.WinPanelReplays.SaveClipButton })
            panel.Transform.Find(name)!.GameObject.SetActive(true);
        AssertFits(world.Scene, "the win panel with its replay buttons");
        var note = panel.Transform.Find("WinBest")!.GameObject.GetComponent<Label>()!;
        foreach (var line in new[] { "Clip saved in the profile as clips/rooms-20991231.png", "No clip: hole 3.18 has changed since this replay was made" })
        {
            note.Text = line;
            AssertFits(world.Scene, "the win panel saying " + line);
        }
    }

    /// <summary>
    /// Water, ice, pit and slope all appear for the first time on this one hole, which gives the
    /// hint four lines. The band must grow past 64 px to hold them, but its top may not rise above
    /// 632, where the largest hole could reach. In a view 720 px high that leaves at most 88 px.
    /// </summary>
    [Fact]
    public void A_hole_that_brings_four_new_things_grows_its_hint_band_and_keeps_their_lines_on_it()
    {
        var world = new FlowWorld(course: """
            world 2 Many
            hole 1
            par 3
            strokes 6
            layout
            ##########
            #S..~*x>.#
            #.......O#
            ##########
            end
            """);
        world.Host.Step(2);
        var plate = UiLayout.ScreenRect(world.Host.Scene.Find("HintPlate")!.GetComponent<RectTransform>()!);
        Assert.Equal(4, world.Label("HintText").Split('\n').Length);
        Assert.True(plate.Height > 64f, $"the hint band stayed {plate.Height} px high");
        Assert.True(plate.Y >= 632f, $"the hint band reaches up to {plate.Y}, over the largest hole");
        AssertFits(world.Host.Scene, "with four hints");
    }

    [Fact]
    public void The_rooms_with_the_longest_layout_name_and_its_win_panel()
    {
        // The layout is seeded from a day, as a daily one is, which gives the long name to be
        // measured.
        var host = Game(RoomsSceneBuilder.SceneName, seed: LayoutChoice.DaySeed(new DateOnly(2099, 12, 31)));
        AssertFits(host.Scene, "while the rooms grow");
        // The first check runs while the rooms still grow. The wait gives them up to 600 steps to
        // settle, and the 120 further steps let what follows play out before the second check.
        Assert.True(host.StepUntil(() => host.Scene.Find("RoomCourse")!.GetComponent<RoomCourse>()!.settled, 600));
        host.Step(120);
        AssertFits(host.Scene, "once settled");
        var manager = GameManager.In(host.Scene)!;
        // Twelve strokes put a two-digit count on the win panel.
        manager.CountStrokes(12);
        manager.HoleFinished();
        host.Step();
        AssertFits(host.Scene, "finished");
    }

    [Fact]
    public void The_editor_with_each_tool_each_kind_of_element_and_a_long_message()
    {
        using var game = new EditorGame();
        foreach (var tool in new[] { "ButtonToolTiles", "ButtonToolPieces", "ButtonToolStamps", "ButtonToolElements" })
        {
            game.Click(tool);
            AssertFits(game.Scene, "with " + tool);
        }
        // Goes through the registry, so a newly registered kind is measured without a change here.
        foreach (var kind in CourseElements.Registry.Kinds)
        {
            game.PlaceElement(kind.Name, 10, 6);
            AssertFits(game.Scene, $"with a {kind.Name} selected");
            // Removes the selected element, since the next kind is placed on the same cell.
            game.Key(Minigolf.Engine.Input.Key.Delete);
        }
        // Four copies of a 73-character sentence joined by spaces: 295 characters, for the status
        // to wrap or shrink within its plate.
        EditorStatus.Show(game.Scene, string.Join(" ", Enumerable.Repeat("A long message that goes on about what was wrong with the hole and where.", 4)));
        game.Host.Step();
        AssertFits(game.Scene, "saying a long message");
    }
}
