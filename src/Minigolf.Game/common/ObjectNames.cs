using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Common;

/// <summary>
/// The names of the scene objects that the game looks up by name: the builders give them and the
/// components find each other by them, both through these. An object that carries a component
/// of its own has its name on that component (EditorTest, EmplacementScript, PlacementScript,
/// TemplateScript, RoomTemplates...).
/// </summary>
public static class ObjectNames
{
    // ---- play -----------------------------------------------------------------------------

    /// <summary>The hole flow controller's object; the in-game menu lives on it too.</summary>
    public const string GameManager = "GameManager";
    public const string Ball = "Ball";

    /// <summary>The child of a hole where its ball is set down.</summary>
    public const string StartPoint = "StartPoint";

    /// <summary>The child of a hole that takes the ball.</summary>
    public const string Cup = "Cup";
    public const string MainCamera = "Main Camera";

    /// <summary>The course of the "Rooms" scene: it grows the layout and plays it as one hole.</summary>
    public const string RoomCourse = "RoomCourse";

    /// <summary>The confetti templates, shot from the right and from the left of a hole finished under par.</summary>
    public const string ConfettiRight = "confettisDroite", ConfettiLeft = "confettisGauche";

    /// <summary>The confetti copies under the finished hole, taken away when the hole is played again.</summary>
    public const string ConfettiRightCopy = ConfettiRight + GameObject.CloneSuffix, ConfettiLeftCopy = ConfettiLeft + GameObject.CloneSuffix;

    // ---- play interface -------------------------------------------------------------------

    /// <summary>The canvas of the play interface, and of the main menu's screens.</summary>
    public const string Canvas = "Canvas";
    public const string HoleName = "HoleName";
    public const string Par = "Par";

    /// <summary>The boxes of the hole's name and par, and of the strokes.</summary>
    public const string HoleInfo = "HoleInfo", StrokesInfo = "StrokesInfo";

    /// <summary>The win panel's way on.</summary>
    public const string NextButton = "NextButton";

    public const string InGameMenuCanvas = "IGMenuCanvas";

    /// <summary>The in-game menu's way out.</summary>
    public const string QuitButton = "ButtonQuit";

    // ---- main menu ------------------------------------------------------------------------

    /// <summary>The screens of the main menu's canvas besides the how-to-play page.</summary>
    public const string MainScreen = "MainScreen", SettingsScreen = "PanelSettings";

    /// <summary>The labels of the sound switches: the menu reads the switches' state from them.</summary>
    public const string MusicLabel = "TextMusic", SfxLabel = "TextSFX";

    /// <summary>The games service's sign-in and sign-out button.</summary>
    public const string SignInButton = "ButtonSignOut";

    /// <summary>The screen of a world's holes (1 to 3).</summary>
    public static string WorldPanel(int world) => WorldPanels[world - 1];

    private static readonly string[] WorldPanels = ["PanelFirstWorld", "PanelSecondWorld", "PanelThirdWorld"];

    // ---- course editor --------------------------------------------------------------------

    /// <summary>The tile tool's choices: what a click paints, and whether it draws or erases.</summary>
    public const string WallsButton = "ButtonWalls", GroundsButton = "ButtonGrounds", ObjectsButton = "ButtonObjects";
    public const string DrawButton = "ButtonDraw", EraseButton = "ButtonErase";

    /// <summary>The piece tool's modes besides laying pieces (its erase button shares the tile tool's name).</summary>
    public const string ItemsButton = "ButtonItems", TryBallButton = "ButtonPlay";
}
