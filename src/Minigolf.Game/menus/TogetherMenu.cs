using System.Globalization;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Scenes;
using Minigolf.Game.Together;

namespace Minigolf.Game.Menus;

/// <summary>
/// The main menu's "Play together" screen: two to four players, each with a name and a ball
/// colour (the ball also carries the player's mark), a world and the round's first hole (any
/// hole the player has opened), then the round; the round left unfinished can be picked up at
/// its hole, and the "Rounds together" page shows each player's best round per world.
/// </summary>
public sealed class TogetherMenu : Component
{
    public const string ScreenTrigger = "Together", BestsTrigger = "RoundsTogether";

    /// <summary>One of each per possible player, in player order.</summary>
    public TextField[] names = [];
    public GameObject[] rows = [];
    public Image[] balls = [];
    public Label[] colourNames = [];

    /// <summary>The player-count buttons, for two, three and four players.</summary>
    public Image[] countPlates = [];
    public Button[] worldButtons = [];
    public Image[] worldPlates = [];
    public Label? holeText;
    public GameObject? resumeButton;
    public Label? resumeText;

    /// <summary>The best rounds page: per world its lines, best first.</summary>
    public Label[][] bestLines = [];

    public Color chosen = Color.White, notChosen = Color.White;

    private int count = PlayerNames.MinPlayers;
    private readonly int[] colours = new int[PlayerNames.MaxPlayers];
    private int world = 1, hole = 1;

    public int PlayerCount => count;
    public int World => world;
    public int FirstHole => hole;

    protected override void Start()
    {
        for (var p = 0; p < colours.Length; p++) colours[p] = BallColours.Default(p);
        foreach (var field in names) field.changed = ShowBalls;
        Refresh();
    }

    /// <summary>Opens the screen, as the main menu's button does.</summary>
    public void ClicOnPlayTogether()
    {
        Refresh();
        GetComponent<MainMenu>()?.canvasAnim?.SetTrigger(ScreenTrigger);
    }

    public void ClicOnPlayers(int players)
    {
        count = Math.Clamp(players, PlayerNames.MinPlayers, PlayerNames.MaxPlayers);
        Refresh();
    }

    /// <summary>The player's ball takes the next colour no other player has.</summary>
    public void ClicOnColour(int player)
    {
        var others = new List<int>();
        for (var p = 0; p < count; p++)
            if (p != player) others.Add(colours[p]);
        colours[player] = BallColours.Next(colours[player], others);
        ShowBalls();
    }

    public void ClicOnWorld(int picked)
    {
        if (!OpenHoles.World(Runtime.Records, picked)) return;
        world = picked;
        hole = 1;
        Refresh();
    }

    /// <summary>The first hole steps to the next (or previous) hole the player has opened.</summary>
    public void ClicOnHole(int step)
    {
        for (var h = hole + step; h >= 1 && h <= Worlds.HolesPerWorld; h += step)
        {
            if (!OpenHoles.Hole(Runtime.Records, world, h)) continue;
            hole = h;
            break;
        }
        Refresh();
    }

    /// <summary>The players as the round takes them: names, colours and the marks the names give.</summary>
    public RoundPlayer[] Players()
    {
        var typed = new string[count];
        for (var p = 0; p < count; p++) typed[p] = names.Length > p ? names[p].Value : PlayerNames.Default(p);
        var marks = PlayerNames.Marks(typed);
        var players = new RoundPlayer[count];
        for (var p = 0; p < count; p++) players[p] = new RoundPlayer(typed[p], colours[p], marks[p]);
        return players;
    }

    public void ClicOnStartRound()
    {
        foreach (var field in names)
            if (field.Editing) field.StopEditing();
        var book = RoundBook.For(Runtime);
        book.ForgetLeft();
        Play(new RoundCard(world, hole, Players()));
    }

    /// <summary>Picks the round left unfinished up at its hole.</summary>
    public void ClicOnResumeRound()
    {
        if (RoundBook.For(Runtime).LeftRound() is { } left) Play(left);
        else Refresh();
    }

    public void ClicOnRoundsTogether()
    {
        ShowBests();
        GetComponent<MainMenu>()?.canvasAnim?.SetTrigger(BestsTrigger);
    }

    private void Play(RoundCard round)
    {
        var scene = WorldSceneBuilder.SceneName(round.World);
        if (!Runtime.Scenes.Has(scene))
        {
            GetComponent<MainMenu>()?.ShowMessageError($"World {round.World} is not installed in this copy of the game.");
            return;
        }
        RoundBook.For(Runtime).Begin(round);
        Runtime.Scenes.LoadScene(scene);
    }

    private void Refresh()
    {
        if (!OpenHoles.World(Runtime.Records, world)) (world, hole) = (1, 1);
        if (!OpenHoles.Hole(Runtime.Records, world, hole)) hole = 1;
        for (var i = 0; i < countPlates.Length; i++) countPlates[i].Color = i + PlayerNames.MinPlayers == count ? chosen : notChosen;
        for (var p = 0; p < rows.Length; p++) rows[p].SetActive(p < count);
        for (var w = 0; w < worldButtons.Length; w++)
        {
            worldButtons[w].Interactable = OpenHoles.World(Runtime.Records, w + 1);
            worldPlates[w].Color = w + 1 == world ? chosen : notChosen;
        }
        if (holeText != null) holeText.Text = hole.ToString(CultureInfo.InvariantCulture);
        var left = RoundBook.For(Runtime).LeftRound();
        resumeButton?.SetActive(left != null);
        if (left != null && resumeText != null) resumeText.Text = ResumeText(left);
        ShowBalls();
    }

    private void ShowBalls()
    {
        var players = Players();
        for (var p = 0; p < balls.Length && p < players.Length; p++)
        {
            balls[p].Sprite = PlayerBallArt.For(players[p]);
            colourNames[p].Text = BallColours.All[players[p].Colour].Name;
        }
    }

    /// <summary>What the resume button says: who plays, where, at which hole.</summary>
    public static string ResumeText(RoundCard round)
    {
        var who = string.Join(", ", round.Players.Select(p => p.Name));
        return $"Go on: {who} - {MainMenuUi.WorldName(round.World)}, hole {round.NextHole.ToString(CultureInfo.InvariantCulture)}";
    }

    private void ShowBests()
    {
        var book = RoundBook.For(Runtime);
        for (var w = 0; w < bestLines.Length; w++)
        {
            var bests = book.Bests(w + 1);
            for (var i = 0; i < bestLines[w].Length; i++)
                bestLines[w][i].Text = i < bests.Count ? $"{bests[i].Name}: {bests[i].Summary}" : i == 0 ? "No round finished yet" : "";
        }
    }
}
