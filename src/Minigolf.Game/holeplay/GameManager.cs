using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The hole flow controller of a world scene: which hole is played, strokes played and left,
/// the labels, the fail and win panels, moving on, resetting a hole and the ball in water.
/// </summary>
public sealed partial class GameManager : Component, IHoleFlow
{
    // The holes of the world, in hole order, as the scene handed them over.
    private readonly List<GameObject> holes = new();
    private Vector3 glideVelocity;
    private bool started;

    // Set up to start at a given hole (a round together's), as debug mode starts at its own.
    private bool startsAtCurrentLevel;

    public IReadOnlyList<GameObject> listLevels => holes;
    public int currentLevel { get; private set; }
    public bool debugMode { get; private set; }
    public Transform? cameraPos { get; private set; }
    public GameObject? ball { get; private set; }
    public int nbShot { get; private set; }
    public int nbStrokeLeft { get; private set; }
    public Label? textStrokeLeft { get; private set; }
    public Label? holeName { get; private set; }
    public Label? parText { get; private set; }
    public GameObject? panelFailBox { get; private set; }
    public GameObject? panelWinLevel { get; private set; }
    public GameObject? confettiDroite { get; private set; }
    public GameObject? confettiGauche { get; private set; }
    public bool gemGetting { get; private set; }
    public GameObject? splash { get; private set; }

    /// <summary>The camera glide's velocity, carried from frame to frame and from one glide to the next.</summary>
    public Vector3 camVelocity => glideVelocity;

    public float smoothTime { get; private set; } = DefaultSmoothTime;
    public float maxSpeed { get; private set; } = DefaultMaxSpeed;
    public Routine? cameraMovement { get; private set; }

    /// <summary>The camera glide's smoothing time, in seconds, and speed cap, in world units per second, unless the scene sets others.</summary>
    public const float DefaultSmoothTime = 3.0f, DefaultMaxSpeed = 100.0f;

    /// <summary>The fail panel's animation boolean: true while the panel is open.</summary>
    public const string FailPanelOpenBool = "isOpen";

    /// <summary>The win panel's child that tells the player the gem came home with the ball.</summary>
    public const string GemBroughtHomeMark = "GemBroughtHome";

    // A hole tried out of the course editor leaves the records alone, goes back where it came from, and shows its own name.
    private bool recording = true;
    private string endScene = MainMenuSceneBuilder.SceneName;
    private string? holeTitle;

    /// <summary>Game seconds from the ball touching the cup to the win panel: the ball drops in first.</summary>
    private static readonly WaitForSeconds WinPanelDelay = new(BallDrop.Duration);

    // The win panel while the ball drops in: the hole is finished, the panel not shown yet.
    private Routine? winPanelComing;

    /// <summary>What follows the runs (a recorder of the best ones, a replay), if anything does.</summary>
    public IRunWatcher? runWatcher { get; set; }

    /// <summary>Whether finishing a hole writes its result; false for a hole tried out of the course editor.</summary>
    public bool KeepsRecords => recording;

    /// <summary>The scene loaded after the last hole, and by the in-game menu's way out.</summary>
    public string EndScene => endScene;

    /// <summary>Plays the holes without writing any record or reporting to the games service, then loads the given scene.</summary>
    public void PlayWithoutRecords(string returnScene, string? title)
    {
        recording = false;
        endScene = returnScene;
        holeTitle = title;
        SetHoleName();
    }

    /// <summary>The controller of a scene, found as the game finds it: on the object named "GameManager".</summary>
    public static GameManager? In(Scene scene) => scene.Find(ObjectNames.GameManager)?.GetComponent<GameManager>();

    private HoleScript CurrentHole => listLevels[currentLevel].GetComponent<HoleScript>()!;
    private string CurrentKey => HoleKey.FromObjectName(listLevels[currentLevel].Name);

    /// <summary>Takes what the scene sets on the controller; once, before the scene starts.</summary>
    public void SetUp(GameManagerSetup setup)
    {
        if (started) throw new InvalidOperationException("the hole flow controller is set up before its scene starts");
        holes.Clear();
        holes.AddRange(setup.listLevels);
        currentLevel = setup.startLevel ?? setup.currentLevel;
        debugMode = setup.debugMode;
        startsAtCurrentLevel = setup.startLevel != null;
        textStrokeLeft = setup.textStrokeLeft;
        panelFailBox = setup.panelFailBox;
        panelWinLevel = setup.panelWinLevel;
        confettiDroite = setup.confettiDroite;
        confettiGauche = setup.confettiGauche;
        splash = setup.splash;
        smoothTime = setup.smoothTime;
        maxSpeed = setup.maxSpeed;
    }

    protected override void Start()
    {
        started = true;
        SoundManager.Instance(Runtime)?.SelectMusic();
        ball = Scene.Find(ObjectNames.Ball);
        // The main camera's rig when it stands on one, so that its shake stays its own.
        var camera = Scene.MainCamera?.Transform;
        cameraPos = camera?.Parent ?? camera;
        holeName = Scene.Find(ObjectNames.HoleName)?.GetComponent<Label>();
        parText = Scene.Find(ObjectNames.Par)?.GetComponent<Label>();
        if (Runtime.Records.HasKey(RecordKeys.LevelPicked))
        {
            SetStartLevel();
            return;
        }
        if ((debugMode || startsAtCurrentLevel) && IsHole(currentLevel))
        {
            MoveBallToNextLevel();
            MoveCameraToLevel();
        }
        else currentLevel = 0;
        SetMaxStroke();
        SetHoleName();
        SetParText();
        BeginRun();
    }

    // Every run draws its random numbers (a bumper's kick) afresh from the game's seed, so that the
    // same shots give the same run whatever was played before it.
    private void BeginRun()
    {
        Runtime.Reseed(Runtime.Seed);
        runWatcher?.RunStarted(currentLevel);
    }

    private void SetStartLevel()
    {
        var picked = Runtime.Records.GetInt(RecordKeys.LevelPicked, 1);
        if (IsHole(picked - 1)) currentLevel = picked - 1;
        else
        {
            Runtime.Log.Info($"LevelPicked {picked} is not a hole of {Scene.Name}: starting at hole 1");
            currentLevel = 0;
        }
        MoveBallToNextLevel();
        MoveCameraToLevel();
        SetMaxStroke();
        SetHoleName();
        SetParText();
        Runtime.Records.DeleteKey(RecordKeys.LevelPicked);
        BeginRun();
    }

    private bool IsHole(int index) => index >= 0 && index < listLevels.Count;

    public void MoveBallToNextLevel()
    {
        var p = listLevels[currentLevel].Transform.Find(ObjectNames.StartPoint)!.Position;
        var target = new Vector3(p.X, p.Y, ball!.Transform.Position.Z);
        ball.GetComponentInChildren<BallScript>(includeInactive: true)!.Replace(target);
    }

    private void MoveCameraToLevel()
    {
        if (cameraPos == null) return;
        var hole = listLevels[currentLevel].Transform.Position;
        cameraPos.Position = new Vector3(hole.X, hole.Y, cameraPos.Position.Z);
    }

    public void MoveCameraToNextLevel()
    {
        if (cameraPos == null) return;
        StopCoroutine(cameraMovement);
        var hole = listLevels[currentLevel].Transform.Position;
        cameraMovement = StartCoroutine(MoveCamera(new Vector3(hole.X, hole.Y, cameraPos.Position.Z)));
    }

    private IEnumerator<object?> MoveCamera(Vector3 target)
    {
        while (!VectorMath.Same(cameraPos!.Position, target))
        {
            cameraPos.Position = Smoothing.SmoothDamp(cameraPos.Position, target, ref glideVelocity, smoothTime, maxSpeed, Time.DeltaTime);
            yield return null;
        }
    }

    public void SetMaxStroke()
    {
        nbStrokeLeft = CurrentHole.maxStroke;
        ShowStrokesLeft();
    }

    private void ShowStrokesLeft()
    {
        if (textStrokeLeft != null) textStrokeLeft.Text = nbStrokeLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetHoleName()
    {
        if (holeName != null) holeName.Text = holeTitle ?? CurrentKey;
    }

    private void SetParText()
    {
        if (parText != null) parText.Text = "Par " + CurrentHole.par.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AddOneCurrentShot() => nbShot++;

    public void RemoveOneStroke()
    {
        nbStrokeLeft--;
        ShowStrokesLeft();
    }

    public void CheckIfNoMoreStrokes()
    {
        if (nbStrokeLeft <= 0) NoMoreStrokes();
    }

    private void NoMoreStrokes()
    {
        if (panelFailBox == null) return;
        if (!panelFailBox.ActiveInHierarchy) panelFailBox.SetActive(true);
        panelFailBox.GetComponent<Animator>()?.SetBool(FailPanelOpenBool, true);
    }

    public void ResetButton()
    {
        panelFailBox?.GetComponent<Animator>()?.SetBool(FailPanelOpenBool, false);
        ResetLevel();
    }

    public void WatchAnAd()
    {
        SetMaxStroke();
        panelFailBox?.GetComponent<Animator>()?.SetBool(FailPanelOpenBool, false);
    }

    public void HoleFinished()
    {
        CameraShake.Jolt(Scene);
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.InHole, 0.9f, false);
        if (ball != null) BallDrop.Into(Scene, ball, listLevels[currentLevel].Transform.Find(ObjectNames.Cup));
        ball?.SetActive(false);
        var par = CurrentHole.par;
        SaveScore(nbShot, par);
        var gemBroughtHome = gemGetting;
        if (gemGetting)
        {
            GemGetto();
            gemGetting = false;
        }
        if (recording) GetComponent<WorldCard>()?.Finished(currentLevel, nbShot);
        runWatcher?.RunFinished(nbShot);
        winPanelComing = StartCoroutine(ShowWinPanel(par, gemBroughtHome));
    }

    // The ball drops into the cup before the panel covers the hole.
    private IEnumerator<object?> ShowWinPanel(int par, bool gemBroughtHome)
    {
        yield return WinPanelDelay;
        winPanelComing = null;
        if (panelWinLevel != null)
        {
            panelWinLevel.SetActive(true);
            var label = panelWinLevel.Transform.GetChild(0).GameObject.GetComponent<Label>();
            if (label != null) label.Text = GetStringScore(nbShot, par);
            panelWinLevel.Transform.Find(GemBroughtHomeMark)?.GameObject.SetActive(gemBroughtHome);
        }
        if (nbShot == 1 || nbShot < par)
        {
            var hole = listLevels[currentLevel].Transform;
            if (confettiDroite != null) Scene.Instantiate(confettiDroite, hole);
            if (confettiGauche != null) Scene.Instantiate(confettiGauche, hole);
        }
    }

    public string GetStringScore(int nbShot, int par) => ScoreNames.For(nbShot, par);

    public void NextLevel()
    {
        CancelWinPanel();
        panelWinLevel?.SetActive(false);
        if (currentLevel + 1 >= listLevels.Count)
        {
            // After the last hole the world's card sums the round up; its button leads out.
            if (recording && GetComponent<WorldCard>() is { } card) card.Show();
            else Runtime.Scenes.LoadScene(endScene);
            return;
        }
        currentLevel++;
        MoveBallToNextLevel();
        MoveCameraToNextLevel();
        SetMaxStroke();
        nbShot = 0;
        SetHoleName();
        SetParText();
        ball?.SetActive(true);
        BeginRun();
    }

    public void ResetLevel()
    {
        var hole = listLevels[currentLevel].Transform;
        if (panelWinLevel is { ActiveInHierarchy: true } || winPanelComing != null)
        {
            CancelWinPanel();
            panelWinLevel?.SetActive(false);
            ball?.SetActive(true);
            DestroyFirstChildNamed(hole, ObjectNames.ConfettiRightCopy);
            DestroyFirstChildNamed(hole, ObjectNames.ConfettiLeftCopy);
        }
        Time.TimeScale = 0f;
        MoveBallToNextLevel();
        nbShot = 0;
        SetMaxStroke();
        var script = CurrentHole;
        // The gem goes back first; a gem that travels is listed with the obstacles too, and put back once.
        if (script.gem != null)
        {
            RestoreParts(script.gem);
            gemGetting = false;
        }
        foreach (var obstacle in script.objects)
            if (obstacle != script.gem) RestoreParts(obstacle);
        Time.TimeScale = 1f;
        BeginRun();
    }

    private void CancelWinPanel()
    {
        StopCoroutine(winPanelComing);
        winPanelComing = null;
    }

    // An object may carry several restorable parts (cracked ice under a door, say): each is put
    // back in the order the builder added them.
    private static void RestoreParts(GameObject obstacle)
    {
        var parts = obstacle.Components;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i] is IHoleReset reset) reset.ResetWithHole();
    }

    private void DestroyFirstChildNamed(Transform parent, string name)
    {
        var child = parent.Find(name);
        if (child != null) Scene.Destroy(child.GameObject);
    }

    public void BallInWater(Vector2 posInst)
    {
        if (splash != null) Scene.Instantiate(splash, new Vector3(posInst.X, posInst.Y, 0f), 0f);
        ResetGem();
        if (nbShot == 1) ResetLevel();
        if (nbStrokeLeft <= 0) NoMoreStrokes();
    }
}
