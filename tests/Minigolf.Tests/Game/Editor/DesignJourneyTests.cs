/*
 * Drives the hole editor as a user would, by clicks, drags and keys on a headless game, and
 * follows a design through saving, loading, checking and playing. The two paint helpers draw a
 * sound hole; the tests then press the editor's buttons and read the status line, the labels, the
 * saved file and the design's snapshot. Playing swaps the editor scene for a practice scene, where
 * real shots are stepped frame by frame until the win panel shows. Other tests cover the world
 * setting, the separation from the player's records, and refusals that must leave the board and
 * the disk alone.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Services;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.Records;
using Xunit.Abstractions;

namespace Minigolf.Tests.Game.Editor;

public class DesignJourneyTests(ITestOutputHelper output)
{
    // A straight hole: walls round a fairway nine cells long, the flag near its left end, the cup near the right, the gem between.
    private static void PaintStraightHole(EditorGame game)
    {
        // The drag goes round the corners and stops at (3, 7), one cell short of where it began,
        // which closes the ring.
        game.DragThrough((3, 8), (13, 8), (13, 4), (3, 4), (3, 7));
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click("GroundTile0");
        // Fills the inside of the ring, columns 4 to 12 and rows 5 to 7. Flag, gem and cup then
        // share row 6, so one straight shot to the right can take the gem and drop.
        game.Fill(4, 5, 12, 7);
        game.PlaceFlagAndCup((5, 6), (11, 6), gem: (8, 6));
    }

    private static string Saved(EditorGame game, int number) => Path.Combine(game.ProfilePath, DesignFiles.FolderName, DesignFiles.NameOf(number));

    [Fact]
    public void A_hole_painted_saved_loaded_checked_and_played_to_the_cup()
    {
        using var game = new EditorGame();
        var reports = new ReportRecorder(game.Host.Runtime.GamesService);
        // The recorder has to be in place before the hole is played, or the check for no reports
        // at the end would prove nothing.
        game.Host.Runtime.GamesService = reports;
        PaintStraightHole(game);

        game.Key(Minigolf.Engine.Input.Key.S, control: true);
        var file = Saved(game, 1);
        Assert.True(File.Exists(file), game.Status);
        Assert.StartsWith("Saved as designs/hole-1.course", game.Status);
        var text = File.ReadAllText(file);
        output.WriteLine(text);
        Assert.Equal("hole-1.course (saved)", game.Scene.Find("FileName")!.GetComponent<Label>()!.Text);

        // An ordinary course file: the checker of the command line takes it as it is.
        var fromDisk = CourseChecker.Check(file, new CheckerOptions { Workers = HoleCheckRun.Workers });
        Assert.True(fromDisk.AllGood, CheckReportText.Format(fromDisk));

        // Kept because New clears the board. The comparison after loading goes through the built
        // hole's tiles and not the board's cells, since loading moves the hole to the middle and
        // its cells may change.
        var designed = game.Design.Snapshot();
        game.Click("ButtonNew");
        Assert.Equal(0, game.Tiles.wallMap!.TileCount);
        game.Click("ButtonLoad");
        Assert.Equal("Loaded hole-1.course.", game.Status);
        // The hole comes back whole, in the middle of the board.
        Assert.Equal(DesignedHole.Build(designed).Hole!.Tiles, DesignedHole.Build(game.Design.Snapshot()).Hole!.Tiles);
        game.Click("ButtonSave");
        // Saving after the load gives the same text, so the place of the hole on the board leaves
        // no trace in the file.
        Assert.Equal(text, File.ReadAllText(file));

        game.Click("ButtonCheck");
        Assert.StartsWith("Checking...", game.Scene.Find("CheckResult")!.GetComponent<Label>()!.Text);
        // The check runs beside the game, so the test waits for it; Wait returns false after two
        // minutes, which fails the test instead of hanging it.
        Assert.True(game.Component<EditorChecks>(DesignBoard.ObjectName).Running!.Wait(TimeSpan.FromMinutes(2)));
        // The finished result reaches the label only when the game runs a frame.
        game.Host.Step();
        var result = game.Scene.Find("CheckResult")!.GetComponent<Label>()!.Text;
        output.WriteLine(result);
        Assert.StartsWith("Fewest strokes found: 1, drawn on the board. Suggested par 2, 5 strokes allowed.", result);
        Assert.Contains("The gem comes home in 1.", result);
        Assert.Equal(1, game.Component<CheckLine>(CheckLine.ObjectName).Strokes);
        // Takes over the suggested par and strokes, so the play scene below shows "Par 2".
        game.Click("ButtonUseSuggestion");
        Assert.Equal((2, 5), (game.Design.Snapshot().Par, game.Design.Snapshot().Strokes));

        var before = game.Design.Snapshot();
        // ToList copies the entries, so anything written during play would show up against this
        // list.
        var records = game.Host.Runtime.Records.Entries.ToList();
        game.Click("ButtonPlayHole");
        Assert.Equal(PracticePlay.SceneName(1), game.Scene.Name);
        game.Host.Step();
        var manager = GameManager.In(game.Scene)!;
        Assert.Equal("Design 1", game.Scene.Find(ObjectNames.HoleName)!.GetComponent<Label>()!.Text);
        Assert.Equal("Par 2", game.Scene.Find(ObjectNames.Par)!.GetComponent<Label>()!.Text);
        // The ball runs right, through the gem, into the cup.
        BallShots.Shoot(game.Host, Vector2.UnitX, 2.5f);
        // Stops as soon as the win panel shows and gives up after 600 frames.
        Assert.True(game.Host.StepUntil(() => manager.panelWinLevel!.ActiveSelf, 600), "the ball did not reach the cup");
        Assert.Equal("HOLE IN ONE", manager.panelWinLevel!.Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text);
        Assert.True(manager.panelWinLevel.Transform.Find(GameManager.GemBroughtHomeMark)!.GameObject.ActiveSelf);

        // Nothing of the worlds' records or reports moved.
        game.Host.Step(10);
        Assert.Equal(records, game.Host.Runtime.Records.Entries.ToList());
        Assert.Empty(reports.Reports);

        // In practice the button that otherwise leads to the next hole carries the caption for
        // going back and returns to the editor.
        Assert.Equal(PracticePlay.BackCaption, game.Scene.Find(UiBuilding.ButtonTextName(ObjectNames.NextButton))!.GetComponent<Label>()!.Text);
        game.Click(ObjectNames.NextButton);
        Assert.Equal(EditorSceneBuilder.SceneName, game.Scene.Name);
        game.Host.Step();
        Assert.Equal(before, game.Design.Snapshot());
        // The steps came back too: the one before is the new, empty hole that the load replaced.
        game.Click("ButtonUndo");
        Assert.Equal(0, game.Tiles.wallMap!.TileCount);
    }

    // A box with a wall across it and a gate in that wall, a 45° wall closing a corner and a free
    // cushion, the flag left of the gate and the cup right of it, the gate's button on the way;
    // a sliding block and a cannon away from the line.
    private static void PaintGatedHole(EditorGame game)
    {
        game.DragThrough((3, 3), (21, 3), (21, 9), (3, 9), (3, 4));
        // The wall in column 14 is drawn in two pieces that leave row 6 open for the gate.
        game.DragThrough((14, 4), (14, 5));
        game.DragThrough((14, 7), (14, 8));
        game.Click(ObjectNames.GroundsButton);
        game.Click("ButtonPalette");
        game.Click("GroundTile0");
        game.Fill(4, 4, 13, 8);
        game.Fill(15, 4, 20, 8);
        // The two fills stop on either side of column 14, so the gap needs its own ground, or the
        // way to the cup would be broken.
        game.Tap(14, 6);
        game.Click(ObjectNames.WallsButton);
        game.DrawFromPalette("ButtonWallFalling", 20, 8);
        game.DrawFromPalette("ButtonWallRising", 11, 7);
        game.PlaceFlagAndCup((5, 6), (18, 6));
        game.PlaceElement("door", 14, 6);
        game.PlaceElement("button", 9, 6);
        game.PlaceElement("mover", 6, 4);
        // The mover needs at least one more tile to travel to, and this picks it for the element
        // just placed.
        game.PickTiles("path", (8, 4));
        game.PlaceElement("launcher", 3, 8);
    }

    [Fact]
    public void A_hole_with_45_degree_walls_a_gate_a_sliding_block_and_a_cannon_is_saved_loaded_checked_and_played_to_the_cup()
    {
        using var game = new EditorGame();
        PaintGatedHole(game);
        // Every element is drawn as the game draws it, none as a problem.
        var preview = game.Scene.Find(ElementPreview.ObjectName)!.Transform;
        foreach (var part in new[] { "DoorClosed", "Door", "Mover", "MoverTrack", "Launcher" }) Assert.NotNull(preview.Find(part));
        Assert.Null(preview.Find("ProblemMark"));
        // The tile at (20, 8) touches the box's top and right walls, so its upper right half is
        // solid; the one at (11, 7) has no walls beside it and stands free.
        Assert.Equal((TileKind.WallFalling, WallHalf.UpperRight), game.DiagonalDrawnAt(new Cell(20, 8, 0)));
        Assert.Equal((TileKind.WallRising, WallHalf.None), game.DiagonalDrawnAt(new Cell(11, 7, 0)));

        game.Key(Minigolf.Engine.Input.Key.S, control: true);
        var file = Saved(game, 1);
        Assert.True(File.Exists(file), game.Status);
        var text = File.ReadAllText(file);
        output.WriteLine(text);
        var hole = CourseElements.Parse(text, file).Holes[0];
        Assert.Equal(["door", "button", "mover", "launcher"], hole.Elements.Select(e => e.Kind.Name));
        // File columns and rows count from the hole's upper left corner, starting at 1, while rows
        // on the board count upwards. The box spans columns 3 to 21 and rows 3 to 9, so a cell
        // becomes (x - 2, 10 - y): the door at (14, 6) is written as 12 4 and the launcher at (3,
        // 8) as 1 2. The door's id and the button's link to it come from the editor, as the test
        // sets neither.
        Assert.Contains("door 12 4 id door1\nbutton 7 4 door door1\nmover 4 6 path 6,6 mode reverse\nlauncher 1 2 dir right\n", text);
        // The model counts from 0, so the cell (20, 8), which is 18,2 in the file, is read here as
        // (17, 1).
        Assert.Equal(TileKind.WallFalling, hole.At(17, 1));
        Assert.Equal(TileKind.WallRising, hole.At(8, 2));

        var designed = game.Design.Snapshot();
        game.Click("ButtonNew");
        Assert.Empty(game.Elements.Elements);
        game.Click("ButtonLoad");
        Assert.Equal("Loaded hole-1.course.", game.Status);
        var loaded = game.Design.Snapshot();
        Assert.Equal(designed.Elements, loaded.Elements);
        // Here the cells can be compared directly, because this box comes back from the file on
        // the same cells it was drawn on.
        Assert.Equal(designed.Walls, loaded.Walls);
        game.Click("ButtonSave");
        Assert.Equal(text, File.ReadAllText(file));

        var check = CourseChecker.Check(file, new CheckerOptions { Workers = HoleCheckRun.Workers }).Holes[0];
        // Must hold before the shots are used: they are the line that is replayed in the game
        // below.
        Assert.True(check.Proven, "the checker found no way into the cup");
        game.Click("ButtonPlayHole");
        Assert.Equal(PracticePlay.SceneName(1), game.Scene.Name);
        game.Host.Step();
        var manager = GameManager.In(game.Scene)!;
        var ball = game.Scene.Find(ObjectNames.Ball)!;
        var rules = ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        // The checker's shots, each played as a finger would once the ball has come to rest.
        foreach (var shot in check.Shots!)
        {
            BallShots.Shoot(game.Host, shot);
            // The next shot may only follow once this one is over, which shows as the ball going
            // inactive or checkGM being set. The outcome is not asserted here; the win panel after
            // the loop decides.
            game.Host.StepUntil(() => !ball.ActiveSelf || rules.checkGM, 900);
        }
        Assert.True(game.Host.StepUntil(() => manager.panelWinLevel!.ActiveSelf, 600), "the ball did not reach the cup");
    }

    [Fact]
    public void A_designed_hole_keeps_the_world_chosen_for_it_and_plays_in_its_look_and_song()
    {
        using var game = new EditorGame();
        PaintStraightHole(game);
        game.Click("ButtonWorldUp");
        Assert.Equal("World 2", game.Text("WorldValue"));
        Assert.Contains("Ice Land", game.Text("WorldNote"));
        game.Click("ButtonSave");
        // The chosen world goes into the file's first line, and the title is made from the
        // design's number.
        Assert.StartsWith("world 2 Design 1\n", File.ReadAllText(Saved(game, 1)));
        game.Click("ButtonWorldDown");
        // The choice wraps round: from world 2 down to 1, and from 1 on to 3.
        game.Click("ButtonWorldDown");
        Assert.Equal("World 3", game.Text("WorldValue"));
        game.Click("ButtonLoad");
        // The world was changed after the save, so loading asks before it throws that change away.
        game.Answer(yes: true);
        Assert.Equal("World 2", game.Text("WorldValue"));

        game.Click("ButtonPlayHole");
        Assert.Equal(PracticePlay.SceneName(2), game.Scene.Name);
        game.Host.Step();
        Assert.Equal(WorldArt.For(2).Background, game.Scene.MainCamera!.BackgroundColor);
        var sound = SoundManager.Instance(game.Host.Runtime)!;
        // Same compares the clip object itself, so the music source must be playing world 2's own
        // song.
        Assert.Same(sound.song_world2, sound.musicSource!.Clip);
    }

    [Fact]
    public void Play_shows_none_of_the_records_of_the_world_hole_whose_number_the_design_takes()
    {
        using var game = new EditorGame();
        var records = game.Host.Runtime.Records;
        // A design in slot 1 with world 1 plays as hole 1 of that world, whose records are kept
        // under "1.1". They are filled first, so that any leak into practice would show.
        records.SetInt("1.1", 3);
        records.SetString(RecordKeys.Medal("1.1"), RecordValues.Bronze);
        records.SetString(RecordKeys.Gem("1.1"), RecordValues.GemGot);
        PaintStraightHole(game);
        game.Click("ButtonPlayHole");
        game.Host.Step(2);
        var gem = game.Scene.FindWithTag(Minigolf.Game.Common.Tags.Gem)!.GetComponent<Minigolf.Engine.Rendering.SpriteRenderer>()!;
        // Full opacity, although the record says this gem has already been won.
        Assert.Equal(1f, gem.Color.A);

        var manager = GameManager.In(game.Scene)!;
        BallShots.Shoot(game.Host, Vector2.UnitX, 2.5f);
        Assert.True(game.Host.StepUntil(() => manager.panelWinLevel!.ActiveSelf, 600), "the ball did not reach the cup");
        Assert.DoesNotContain("3", game.Scene.Find("WinBest")!.GetComponent<Label>()!.Text);
        // The fallback of 99 tells a deleted record from a kept one, and the single stroke just
        // played must not have replaced the 3.
        Assert.Equal(3, records.GetInt("1.1", 99));
    }

    [Fact]
    public void A_malformed_design_file_is_named_with_its_line_and_the_board_stays_as_it_was()
    {
        using var game = new EditorGame();
        // Puts something on the board, so a load that wiped it would be noticed.
        game.Tap(6, 6);
        var file = Saved(game, 2);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "world 1 Broken\nhole 1\npar 2\nstrokes 1\nlayout\n#S.O#\nend\n");
        game.Click("ButtonFileNext");
        Assert.Equal("* hole-2.course (cannot be loaded)", game.FileLabel);
        var board = game.Design.Snapshot();
        game.Click("ButtonLoad");
        game.Answer(yes: true);
        Assert.StartsWith("hole-2.course could not be loaded (line 2: ", game.Status);
        // The answer was yes, yet the board is unchanged: a file that fails to parse must not
        // replace the design.
        Assert.Equal(board, game.Design.Snapshot());

        game.Click("ButtonFileNext");
        game.Click("ButtonLoad");
        Assert.Equal("hole-3.course is empty: save a hole there first.", game.Status);
    }

    [Fact]
    public void A_hole_that_cannot_be_one_is_neither_saved_checked_nor_played()
    {
        using var game = new EditorGame();
        // Ground alone, without flag or cup, makes the design unfit to be a hole, and the three
        // buttons give the missing start flag as the reason.
        game.Fill(5, 5, 8, 6);
        foreach (var button in new[] { "ButtonSave", "ButtonCheck", "ButtonPlayHole" })
        {
            game.Click(button);
            Assert.Contains("start flag", game.Status);
        }
        // The refusals must have no effect behind the message: no file written, no check started
        // and no change of scene.
        Assert.False(File.Exists(Saved(game, 1)));
        Assert.Null(game.Component<EditorChecks>(DesignBoard.ObjectName).Running);
        Assert.Equal(EditorSceneBuilder.SceneName, game.Scene.Name);
    }
}
