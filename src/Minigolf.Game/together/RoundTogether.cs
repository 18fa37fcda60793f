using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Together;

/// <summary>
/// A round together in a world scene, on the "GameManager" object beside the hole flow
/// controller, which still keeps the holes, the camera and the hole's labels. On each hole every
/// player putts in turn, the one farthest from the cup first; the others' balls lie where they
/// stopped. A player in the cup, or out of the allowance (scoring it + 1), is done with the
/// hole; when all are, the scorecard opens, and its button goes on to the next hole. Nothing of
/// a round reaches the player's records: the round is kept in its own book.
/// </summary>
public sealed class RoundTogether : Component
{
    /// <summary>Seconds the last sink of a hole is seen before the scorecard opens.</summary>
    public const float CardDelay = 1.2f;

    /// <summary>Seconds the next turn waits at most for knocked balls that still roll after the shot's own ball is still.</summary>
    public const float KnockWait = 6f;

    public RoundCard? card;
    public PlayerBall[] balls = [];
    public RoundHud? hud;
    public RoundScorecard? scorecard;
    public TurnBanner? banner;

    private GameManager? gm;
    private readonly StartSpots spots = new();
    private readonly List<Vector2> taken = new();
    private PlayerState[] states = [];
    private int[] strokes = [];
    private float[] distances = [];
    private int current = -1;
    private bool shotTaken, shotSettled, holeOver;
    private float settledFor;
    private int gemCarrier = -1, gemBy = -1;
    private Action? openCard;

    /// <summary>The player whose turn it is, or −1 between holes.</summary>
    public int Current => holeOver ? -1 : current;

    public IReadOnlyList<PlayerState> States => states;

    /// <summary>Strokes of each player on the hole being played.</summary>
    public IReadOnlyList<int> Strokes => strokes;

    /// <summary>The stroke allowance of the hole being played.</summary>
    public int Allowance => CurrentHole?.maxStroke ?? 0;

    public bool HoleOver => holeOver;

    /// <summary>Turns begun since the round started, one more each time a player is given the shot.</summary>
    public int Turns { get; private set; }

    private HoleScript? CurrentHole => gm == null || gm.listLevels.Count == 0 ? null : gm.listLevels[gm.currentLevel].GetComponent<HoleScript>();

    protected override void Start()
    {
        gm = GetComponent<GameManager>();
        var players = balls.Length;
        (states, strokes, distances) = (new PlayerState[players], new int[players], new float[players]);
        BeginHole();
    }

    protected override void Update()
    {
        if (holeOver || current < 0 || !shotTaken || !shotSettled) return;
        settledFor += Time.DeltaTime;
        if (settledFor < KnockWait && !AllAtRest()) return;
        EndTurn();
    }

    // ---- a hole ---------------------------------------------------------------------------

    private void BeginHole()
    {
        if (card == null || gm == null) return;
        holeOver = false;
        (gemCarrier, gemBy) = (-1, -1);
        Array.Fill(states, PlayerState.Waiting);
        Array.Fill(strokes, 0);
        var start = StartPoint();
        taken.Clear();
        foreach (var ball in balls)
        {
            ball.GameObject.SetActive(false);
            if (ball.waitingMark == null) continue;
            var spot = spots.Near(Scene, start, taken, fromRing: 1);
            taken.Add(spot);
            ball.waitingMark.Transform.Position = new Vector3(spot, 0f);
            ball.waitingMark.SetActive(true);
        }
        RoundBook.For(Runtime).Keep(card);
        NextTurn();
    }

    private void NextTurn()
    {
        var cup = CupPosition();
        var start = StartPoint();
        for (var p = 0; p < balls.Length; p++)
        {
            var at = states[p] == PlayerState.Waiting ? start : Flat(balls[p].Transform.Position);
            distances[p] = Vector2.Distance(at, cup);
        }
        current = TurnOrder.Next(states, distances);
        if (current < 0)
        {
            FinishHole();
            return;
        }
        if (states[current] == PlayerState.Waiting)
        {
            SetDown(balls[current]);
            states[current] = PlayerState.OnCourse;
        }
        for (var p = 0; p < balls.Length; p++) balls[p].SetTurn(p == current);
        (shotTaken, shotSettled, settledFor) = (false, false, 0f);
        Turns++;
        hud?.Show(this);
        banner?.Say(TurnText(current));
    }

    // A ball comes onto the hole at the start point, or beside it when another ball lies there.
    private void SetDown(PlayerBall ball)
    {
        taken.Clear();
        foreach (var other in balls)
            if (other != ball && other.GameObject.ActiveSelf) taken.Add(Flat(other.Transform.Position));
        var spot = spots.Near(Scene, StartPoint(), taken, placed: ball.GameObject);
        ball.waitingMark?.SetActive(false);
        ball.GameObject.SetActive(true);
        ball.Rules.Replace(new Vector3(spot, ball.Transform.Position.Z));
    }

    private void EndTurn()
    {
        var p = current;
        if (states[p] == PlayerState.OnCourse && strokes[p] >= Allowance)
        {
            strokes[p] = Allowance + 1;
            states[p] = PlayerState.Out;
            LoseGem(p);
            balls[p].GameObject.SetActive(false);
            banner?.Say($"{Name(p)} is out of strokes: {strokes[p]}");
        }
        NextTurn();
    }

    private void FinishHole()
    {
        holeOver = true;
        current = -1;
        hud?.Show(this);
        card!.Record(new HoleResult(CurrentHole!.par, (int[])strokes.Clone(), gemBy));
        var book = RoundBook.For(Runtime);
        if (card.IsOver)
        {
            book.ForgetLeft();
            book.KeepBests(card);
        }
        else book.Keep(card);
        Invoke(openCard ??= OpenCard, CardDelay);
    }

    private void OpenCard() => scorecard?.Show(card!);

    // ---- the scorecard's buttons ---------------------------------------------------------

    /// <summary>On to the next hole of the round, or out of the world after the last.</summary>
    public void ClicOnNextHole()
    {
        if (!holeOver || gm == null || card == null) return;
        if (card.IsOver || gm.currentLevel + 1 >= gm.listLevels.Count)
        {
            ClicOnLeaveRound();
            return;
        }
        scorecard?.Hide();
        gm.NextLevel();
        BeginHole();
    }

    /// <summary>Back to the main menu; an unfinished round waits in the book at its next hole.</summary>
    public void ClicOnLeaveRound() => Runtime.Scenes.LoadScene(gm?.EndScene ?? Scenes.MainMenuSceneBuilder.SceneName);

    /// <summary>
    /// The in-game menu's restart: the ball of the player whose turn it is goes back to the
    /// start with no strokes, and loses a gem it carried; the rest of the hole stays as it is.
    /// </summary>
    public void ResetTurn()
    {
        if (holeOver || current < 0) return;
        LoseGem(current);
        strokes[current] = 0;
        SetDown(balls[current]);
        (shotTaken, shotSettled, settledFor) = (false, false, 0f);
        hud?.Show(this);
    }

    // ---- what the balls report --------------------------------------------------------------

    internal void Shot(int player)
    {
        if (player != current || holeOver) return;
        strokes[player]++;
        (shotTaken, shotSettled, settledFor) = (true, false, 0f);
        hud?.Show(this);
    }

    internal void Settled(int player)
    {
        if (player == current) shotSettled = true;
    }

    internal void Sunk(int player)
    {
        if (states[player] != PlayerState.OnCourse) return;
        CameraShake.Jolt(Scene);
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.InHole, 0.9f, false);
        balls[player].GameObject.SetActive(false);
        states[player] = PlayerState.Sunk;
        if (gemCarrier == player) (gemBy, gemCarrier) = (player, -1);
        if (player == current) shotSettled = true;
        banner?.Say($"{Name(player)}: {ScoreNames.For(strokes[player], CurrentHole!.par)}");
        hud?.Show(this);
    }

    internal void InWater(int player, Vector2 at)
    {
        if (gm?.splash != null) Scene.Instantiate(gm.splash, new Vector3(at.X, at.Y, 0f), 0f);
        // The first stroke of a hole into water costs nothing, as in single play.
        if (player == current && strokes[player] == 1)
        {
            strokes[player] = 0;
            hud?.Show(this);
        }
    }

    internal void PutBack(int player) => LoseGem(player);

    internal void GotGem(int player, GemScript gem)
    {
        if (gemCarrier >= 0 || gemBy >= 0) return;
        gemCarrier = player;
        gem.Gotcha();
    }

    // A gem carried by a ball that is put back goes back to its place.
    private void LoseGem(int player)
    {
        if (gemCarrier != player) return;
        gemCarrier = -1;
        CurrentHole?.gem?.GetComponent<GemScript>()?.ResetItem();
    }

    // ---- looking at the hole --------------------------------------------------------------

    private bool AllAtRest()
    {
        foreach (var ball in balls)
            if (!ball.AtRest) return false;
        return true;
    }

    private Vector2 StartPoint() =>
        gm == null || gm.listLevels.Count == 0 ? Vector2.Zero : Flat(gm.listLevels[gm.currentLevel].Transform.Find(ObjectNames.StartPoint)!.Position);

    private Vector2 CupPosition() =>
        gm?.listLevels[gm.currentLevel].Transform.Find(ObjectNames.Cup) is { } cup ? Flat(cup.Position) : StartPoint();

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public string Name(int player) => card?.Players[player].Name ?? "";

    private string TurnText(int player) => strokes[player] == 0 ? $"{Name(player)} to play" : $"{Name(player)} to play stroke {strokes[player] + 1}";
}
