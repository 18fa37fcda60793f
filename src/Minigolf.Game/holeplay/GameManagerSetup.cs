using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// What a scene sets on its hole flow controller, under the controller's own field names: the
/// holes, the start hole of debug mode, the labels and panels it shows, the templates it copies
/// and the camera glide's tuning. Each builder adds its part (<c>with</c>), and the whole is
/// handed over once, through <see cref="GameManager.SetUp"/>, before the scene starts.
/// </summary>
public sealed record GameManagerSetup
{
    public IReadOnlyList<GameObject> listLevels { get; init; } = [];
    public int currentLevel { get; init; }
    public bool debugMode { get; init; }

    /// <summary>A hole (index in <see cref="listLevels"/>) to start at when none was picked in the main menu: a round together's hole.</summary>
    public int? startLevel { get; init; }
    public Label? textStrokeLeft { get; init; }
    public GameObject? panelFailBox { get; init; }
    public GameObject? panelWinLevel { get; init; }
    public GameObject? confettiDroite { get; init; }
    public GameObject? confettiGauche { get; init; }
    public GameObject? splash { get; init; }
    public float smoothTime { get; init; } = GameManager.DefaultSmoothTime;
    public float maxSpeed { get; init; } = GameManager.DefaultMaxSpeed;
}
