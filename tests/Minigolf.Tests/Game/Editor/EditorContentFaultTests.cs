using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>A design or a file that breaks a rule of the course format is told on the message line; the editor, and its design, carry on.</summary>
public class EditorContentFaultTests
{
    private const string Hole = "world 1 T\nhole 1\npar 2\nstrokes 5\nlayout\n#######\n#S...O#\n#######\nend\n";

    private static string DesignFile(EditorGame game, int number = 1) => Path.Combine(game.ProfilePath, DesignFiles.FolderName, DesignFiles.NameOf(number));

    // Each of these was loaded, then written with its number rounded away, and the editor's own
    // reading of what it wrote ended the game.
    [Theory]
    [InlineData("crack 4 2 size 0.00001x1")]
    [InlineData("cup path 3,2 speed 0.00001")]
    [InlineData("launcher 1.00001 3 dir left")]
    public void A_file_with_a_number_finer_than_the_format_is_refused_on_load_and_the_design_stays(string line)
    {
        using var game = new EditorGame();
        Directory.CreateDirectory(Path.GetDirectoryName(DesignFile(game))!);
        File.WriteAllText(DesignFile(game), Hole + line + "\n");
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(Hole, "t.course").Holes[0]));
        var before = game.Design.Snapshot();

        game.Click("ButtonLoad");
        game.Answer(yes: true);
        Assert.Contains("hole-1.course could not be loaded (line 10: ", game.Status);
        Assert.Contains("keeps numbers to 4 decimals at most", game.Status);
        Assert.Equal(before, game.Design.Snapshot());

        game.Click("ButtonSave");
        Assert.Contains("hole-1.course holds another design", game.Component<EditorQuestion>(EditorQuestion.ObjectName).Text);
        game.Answer(yes: true);
        Assert.StartsWith("Saved as", game.Status);
        Assert.Equal(Hole.Replace("world 1 T\n", "world 1 Design 1\n\n"), File.ReadAllText(DesignFile(game)));
    }

    // However a value outside the format got into a design, Save, Check and Play hole say so and
    // keep it: one the design's own checks find (a number out of range), and one only the parser
    // finds in the written text (an id of two words).
    [Theory]
    [InlineData("ButtonSave", "force")]
    [InlineData("ButtonCheck", "force")]
    [InlineData("ButtonPlayHole", "force")]
    [InlineData("ButtonSave", "id")]
    [InlineData("ButtonCheck", "id")]
    [InlineData("ButtonPlayHole", "id")]
    public void A_design_holding_a_value_the_format_refuses_is_told_and_kept_by_every_button_that_writes_it(string button, string fault)
    {
        using var game = new EditorGame();
        var design = DesignedHole.FromHole(CourseElements.Parse(Hole + "bumper 5 2\ndoor 4 2 id gate\nbutton 3 2 door gate\n", "t.course").Holes[0]);
        var (bumper, door, press) = (design.Elements[0], design.Elements[1], design.Elements[2]);
        var elements = fault == "force"
            ? [bumper.With("force", ElementValue.Of(500f)), door, press]
            : new[] { bumper, new DesignElement(door.Kind, door.At, "my gate", door.Given), press.With("door", ElementValue.Of("my gate")) };
        game.Board.Restore(design with { Elements = elements });
        var before = game.Design.Snapshot();

        game.Click(button);
        game.Host.Step(3);

        Assert.Equal(EditorSceneBuilder.SceneName, game.Scene.Name);
        Assert.Contains(fault == "force" ? "'force' needs a number from 0 to 100, not 500" : "'door' has no setting 'gate'", game.Status);
        Assert.Equal(before, game.Design.Snapshot());
        Assert.False(File.Exists(DesignFile(game)));
    }
}
