using System.Globalization;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The world's scorecard, shown after its last hole and before the way out: each hole's strokes
/// against its par with the medal they earn and the gem brought home, the round's total against
/// par, the player's best total and the leaderboard's. On the "GameManager" object: the
/// controller tells it every finish and opens it after the last hole. A hole not finished in
/// this visit shows its best from the records instead, greyed.
/// </summary>
public sealed class WorldCard : Component
{
    public const string DoneCaption = "Main menu";

    public int world;
    public GameObject? panel;

    /// <summary>One of each per hole, in hole order.</summary>
    public Label[] strokeCells = [];
    public Image[] medalCells = [];
    public Image[] gemCells = [];

    public Label? roundText;
    public Label? bestText;
    public Label? boardText;
    public Label? countsText;
    public Sprite? goldMedal;
    public Sprite? silverMedal;
    public Sprite? bronzeMedal;
    public Color playedInk = Color.Black;
    public Color bestInk = Color.Black;

    private int?[] played = [];

    /// <summary>Notes the strokes a hole (by index in the controller's list) was just finished in.</summary>
    public void Finished(int hole, int nbShot)
    {
        if (played.Length <= hole) Array.Resize(ref played, hole + 1);
        played[hole] = nbShot;
    }

    public bool Showing => panel is { ActiveInHierarchy: true };

    /// <summary>This visit's finishes so far, to be taken up again after a moment away (<see cref="Resume"/>).</summary>
    public WorldVisit Visit => new(world, (int?[])played.Clone());

    /// <summary>Takes up a visit left for a moment.</summary>
    public void Resume(WorldVisit visit) => played = (int?[])visit.Played.Clone();

    /// <summary>Fills the card from this visit's finishes and the records, and opens it.</summary>
    public void Show()
    {
        var gm = GetComponent<GameManager>();
        if (gm == null || panel == null) return;
        var round = new RoundTotal();
        var (gems, golds) = (0, 0);
        for (var i = 0; i < strokeCells.Length && i < gm.listLevels.Count; i++)
        {
            var key = HoleKey.Of(world, i + 1);
            var par = gm.listLevels[i].GetComponent<HoleScript>()?.par ?? 0;
            var strokes = i < played.Length ? played[i] : null;
            if (strokes is { } n) round.Add(n, par);
            var shown = strokes ?? (Runtime.Records.HasKey(key) ? Runtime.Records.GetInt(key, ScoreRecords.NoRecord) : null);
            strokeCells[i].Text = shown?.ToString(CultureInfo.InvariantCulture) ?? "-";
            strokeCells[i].Color = strokes != null ? playedInk : bestInk;
            // A best from an earlier visit keeps the medal it earned, also under a par changed since.
            var medal = strokes is { } m ? ScoreNames.Medal(m, par) : Runtime.Records.GetString(RecordKeys.Medal(key), "");
            if (Runtime.Records.GetString(RecordKeys.Medal(key), "") == RecordValues.Gold) golds++;
            ShowMedal(medalCells[i], medal, strokes != null);
            var gem = Runtime.Records.GetString(RecordKeys.Gem(key), "") == RecordValues.GemGot;
            if (gem) gems++;
            // A hole's gem shows faint until it is brought home.
            gemCells[i].Enabled = Worlds.HasGem(world, i + 1);
            gemCells[i].Color = Color.White.WithAlpha(gem ? 1f : 0.3f);
        }
        Say(roundText, round.Text);
        var best = ScoreRecords.CalculScoreTotalWorld(Runtime.Records, world);
        Say(bestText, best > 0 ? $"Your best: {Number(best)}, the sum of your best on each hole" : "Your best: play every hole to have one");
        Say(boardText, LeaderboardLine());
        Say(countsText, $"Gems {CountText.Of(gems, Worlds.GemsPerWorld)}    Gold medals {CountText.Of(golds, Worlds.HolesPerWorld)}");
        panel.SetActive(true);
    }

    /// <summary>The card's button: out of the world, where the controller goes after the last hole.</summary>
    public const string WatchHint = "Press a hole's strokes to watch its best run";

    /// <summary>Watches the best run kept of the hole at this index, coming back to where the card leads.</summary>
    public void ClicOnHole(int index)
    {
        var gm = GetComponent<GameManager>();
        var hole = HoleKey.Of(world, index + 1);
        if (gm == null || Replays.ReplayActions.NothingToWatch(Runtime, hole) is { } nothing)
        {
            if (countsText != null) countsText.Text = Replays.ReplayActions.NothingToWatch(Runtime, hole) ?? "";
            return;
        }
        Replays.ReplayActions.Watch(Runtime, hole, gm.EndScene);
    }

    public void ClicOnDone() => Runtime.Scenes.LoadScene(GetComponent<GameManager>()?.EndScene ?? Scenes.MainMenuSceneBuilder.SceneName);

    private string LeaderboardLine()
    {
        var service = Runtime.GamesService;
        if (!service.IsAuthenticated) return "Leaderboard: sign in from the settings to post your total";
        var board = LeaderboardsCatalog.ForWorld(world);
        if (board == null || service is not IScreenSource source || source.Board(board.Id) is not { } view) return "Leaderboard: your total is posted once every hole has a result";
        if (view.Top.Count == 0) return "Leaderboard: no total posted yet; finish every hole to post yours";
        var line = $"Leaderboard: {Number(view.Top[0].Score)}, the best total posted";
        // On a board shared with others, where the player stands on it.
        return view.Players > 1 && view.Own is { } own ? $"{line}; yours is number {Number(own.Rank)} of {Number(view.Players)}" : line;
    }

    private void ShowMedal(Image cell, string medal, bool thisRound)
    {
        var sprite = medal switch { RecordValues.Gold => goldMedal, RecordValues.Silver => silverMedal, RecordValues.Bronze => bronzeMedal, _ => null };
        cell.Enabled = sprite != null;
        cell.Sprite = sprite;
        cell.Color = Color.White.WithAlpha(thisRound ? 1f : 0.45f);
    }

    private static void Say(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The strokes and the par of the holes finished in this visit.</summary>
    private struct RoundTotal
    {
        private int strokes, par, holes;

        public void Add(int nbShot, int holePar) => (strokes, par, holes) = (strokes + nbShot, par + holePar, holes + 1);

        public readonly string Text
        {
            get
            {
                if (holes == 0) return "This round: no hole finished";
                var against = strokes - par;
                var relative = against == 0 ? "level with par" : against > 0 ? $"{Number(against)} over par" : $"{Number(-against)} under par";
                var played = strokes == 1 ? "1 stroke" : $"{Number(strokes)} strokes";
                var over = holes == 1 ? "1 hole" : $"{Number(holes)} holes";
                return $"This round: {played} over {over}, par {Number(par)}, {relative}";
            }
        }
    }
}
