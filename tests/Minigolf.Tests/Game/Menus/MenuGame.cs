using System.Numerics;
using System.Text;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Menus;

/// <summary>
/// The game as the app sets it up, headless, on a content folder of its own: worlds 1 and 2
/// (unless left out) of eighteen straight putts, the cup eight tiles right of the tee, so that
/// one full pull to the left sinks the ball; the gems lie a row below the line, out of its way. Pressing goes through the UI by element name.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly string content;
    private readonly bool ownContent;

    public MenuGame(RecordStore? records = null, int[]? worlds = null)
        : this(Directory.CreateTempSubdirectory("minigolf-menu-").FullName, records, ownContent: true)
    {
        foreach (var world in worlds ?? new[] { 1, 2 })
            File.WriteAllText(Path.Combine(content, $"world{world}.course"), StraightCourse(world));
        GameSetup.Register(Host.Runtime, content);
    }

    private MenuGame(string content, RecordStore? records, bool ownContent)
    {
        this.content = content;
        this.ownContent = ownContent;
        Host = new HeadlessHost(records);
    }

    /// <summary>The game on the course files of a content folder that belongs to someone else: it is left as it is.</summary>
    public static MenuGame OnContent(string content, RecordStore records)
    {
        var game = new MenuGame(content, records, ownContent: false);
        GameSetup.Register(game.Host.Runtime, content);
        return game;
    }

    public HeadlessHost Host { get; }
    public string Content => content;
    public Scene Scene => Host.Scene;
    public RecordStore Records => Host.Runtime.Records;
    public MainMenu Menu => Find("MainMenu").GetComponent<MainMenu>()!;
    public IGMenu InGame => Find(ObjectNames.GameManager).GetComponent<IGMenu>()!;
    public SoundManager Sound => SoundManager.Instance(Host.Runtime)!;

    public static string StraightCourse(int world)
    {
        var text = new StringBuilder($"world {world} Test\n");
        for (var hole = 1; hole <= 18; hole++)
            text.Append($"hole {hole}\npar 2\nstrokes 5\nlayout\n###########\n#S.......O#\n#.........#\n###########\nend\n")
                .Append(Worlds.HasGem(world, hole) ? "gem 6 3\n" : "");
        return text.ToString();
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public MenuGame Start(string scene = "MainMenu")
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    public GameObject Find(string name) => Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}' in {Scene.Name}");

    public T Component<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}");

    /// <summary>Presses and releases the pointer on the named UI element, as a player's click.</summary>
    public void Click(string name)
    {
        var centre = UiEvents.FindCentre(Scene, name) ?? throw new Xunit.Sdk.XunitException($"no UI element '{name}' in {Scene.Name}");
        Host.Input.Down(centre);
        Host.Step();
        Host.Input.Up();
        Host.Step();
    }

    /// <summary>Runs the frames a screen slide or a box takes, and a few more.</summary>
    public void Settle() => Host.Step(40);

    public void PressEscape()
    {
        Host.Loop.RunFrame(HeadlessHost.FrameTime, new PointerSample(new Vector2(640f, 700f), false, false, Keys: Key.Escape));
        Host.Loop.RunFrame(HeadlessHost.FrameTime, new PointerSample(new Vector2(640f, 700f), false, false));
    }

    /// <summary>A full pull to the left from the bottom of the view, clear of the in-game menu: the ball rolls right, into the cup.</summary>
    public void ShootRight() => BallShots.Shoot(Host, Vector2.UnitX, WorldSettings.MaxDragDistance, from: new Vector2(900f, 620f));

    /// <summary>Clicks world, hole; sinks the ball; and waits for the win panel.</summary>
    public void PlayHole(string worldButton, string holeKey)
    {
        Click(worldButton);
        Settle();
        Click("ButtonHole" + holeKey);
        Host.Step();
        Assert.StartsWith("SP_", Scene.Name);
        Host.Step(5);
        ShootRight();
        Assert.True(Host.StepUntil(() => Scene.Find("PanelWinLevel") != null, 600), $"hole {holeKey} was not finished");
    }

    public Transform HoleButton(string holeKey) => Find("ButtonHole" + holeKey).Transform;

    public bool IsOpen(string holeKey) => HoleButton(holeKey).GameObject.GetComponent<Button>()!.Interactable;

    /// <summary>The medal shown on the hole's button as the records name it, or null when its image is off.</summary>
    public string? MedalShown(string holeKey)
    {
        var image = HoleButton(holeKey).GetChild(1).GameObject.GetComponent<Image>()!;
        if (!image.Enabled) return null;
        var art = Menu;
        return image.Sprite == art.goldMedal ? RecordValues.Gold : image.Sprite == art.silverMedal ? RecordValues.Silver : image.Sprite == art.bronzeMedal ? RecordValues.Bronze : "?";
    }

    public int GemMarkers(string holeKey)
    {
        var button = HoleButton(holeKey);
        var count = 0;
        for (var i = 0; i < button.ChildCount; i++)
            if (button.GetChild(i).GameObject is { Name: "GemOnButton(Clone)", IsDestroyed: false }) count++;
        return count;
    }

    /// <summary>The gem and gold counters of a world's detail panel.</summary>
    public (string Gems, string Golds) Counters(string panel)
    {
        var counters = Find(panel).Transform.GetChild(1).GetChild(0).GetChild(1);
        return (counters.GetChild(1).GameObject.GetComponent<Label>()!.Text, counters.GetChild(3).GameObject.GetComponent<Label>()!.Text);
    }

    public string LabelText(string name) => Component<Label>(name).Text;

    public Vector2 ScreenPosition(string name) => Component<RectTransform>(name).AnchoredPosition;

    public Animator Animator(string name) => Component<Animator>(name);

    /// <summary>Records for every hole of a world up to a number, with a medal of the given kind.</summary>
    public static void Medals(RecordStore records, int world, int upTo, string medal = RecordValues.Gold)
    {
        for (var hole = 1; hole <= upTo; hole++)
        {
            records.SetInt(HoleKey.Of(world, hole), 2);
            records.SetString(RecordKeys.Medal(HoleKey.Of(world, hole)), medal);
        }
    }

    public void Dispose()
    {
        if (!ownContent) return;
        try { Directory.Delete(content, recursive: true); }
        catch (IOException) { }
    }
}
