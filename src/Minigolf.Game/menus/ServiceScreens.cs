using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Menus;

/// <summary>
/// The games service's two screens as the game draws them, over the running scene: the
/// achievements with what earns each and when it was unlocked, and the leaderboards with the
/// player's best total, rank and the board's top. One screen is open at a time; it closes with
/// its button or with Escape. What arrives later (a shared board) redraws the open screen.
/// </summary>
public sealed class ServiceScreens(GameRuntime runtime) : IServiceScreens
{
    /// <summary>Above every other canvas of the game, so the screen is drawn and hit first.</summary>
    public const int SortOrder = 100;

    public const string RootName = "ServiceScreen";
    public const string CloseButtonName = "ServiceScreenClose";

    /// <summary>The line under the boards on what they wait for, when the service has one.</summary>
    public const string NoteName = "ServiceScreenNote";

    internal static readonly Color Ink = new(0.13f, 0.18f, 0.13f);
    internal static readonly Color Faint = new(0.13f, 0.18f, 0.13f, 0.55f);

    private GameObject? open;
    private bool openIsBoards;

    /// <summary>Lets the runtime's games service show these screens, when it is one whose screens the game draws.</summary>
    public static void Attach(GameRuntime runtime)
    {
        if (runtime.GamesService is IScreenSource source) source.Screens = new ServiceScreens(runtime);
    }

    /// <summary>Whether one of the screens covers the game now; it then takes Escape for itself.</summary>
    public static bool IsShowing(GameRuntime runtime) =>
        runtime.GamesService is IScreenSource { Screens: ServiceScreens screens } && screens.IsOpen;

    private bool IsOpen => open is { IsDestroyed: false, DestroyPending: false };

    public void ShowAchievements(IScreenSource source)
    {
        ServiceScreensRows.Achievements(Frame(source, "Achievements"), source);
        openIsBoards = false;
    }

    public void ShowLeaderboards(IScreenSource source)
    {
        ServiceScreensRows.Leaderboards(Frame(source, "Leaderboards"), source);
        openIsBoards = true;
    }

    public void Refresh(IScreenSource source)
    {
        if (!IsOpen) return;
        if (openIsBoards) ShowLeaderboards(source);
        else ShowAchievements(source);
    }

    /// <summary>The screen's shade, panel, title, sign-in line and close button; returns the panel the rows go in.</summary>
    private Transform Frame(IScreenSource service, string title)
    {
        if (open is { IsDestroyed: false }) open.GetComponent<ServiceScreensOverlay>()!.Close();
        var scene = runtime.Scenes.Active;
        var art = InterfaceArt.For(runtime, 1);
        var root = UiBuilding.Canvas(scene, RootName, SortOrder);
        var overlay = root.AddComponent<ServiceScreensOverlay>();
        open = root;
        // The shade takes every touch, so nothing behind the screen is played while it is open.
        UiBuilding.Panel(UiBuilding.Fill(scene, "ServiceScreenShade", root.Transform), Color.Black.WithAlpha(0.55f));
        var panel = UiBuilding.Element(scene, "ServiceScreenPanel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1180f, 700f));
        UiBuilding.Panel(panel, Color.White, art.PanelBackground);
        var box = panel.Transform;
        UiBuilding.Label(scene, "ServiceScreenTitle", box, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(900f, 52f), title, 48f, Ink);
        UiBuilding.Label(scene, "ServiceScreenPlayer", box, new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(1000f, 30f), SignInLine(service), 24f,
            service.IsAuthenticated ? Ink : new Color(0.62f, 0.16f, 0.12f));
        UiBuilding.Button(scene, CloseButtonName, box, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(240f, 62f), "Close", art.ButtonAccent, overlay.Close);
        return box;
    }

    private static string SignInLine(IScreenSource service) =>
        service.PlayerName is { } player ? "Signed in as " + player
        : service.RefusesSignIn ? "Not signed in: sign-in is refused on this computer, so nothing is unlocked or posted"
        : "Not signed in: sign in to unlock achievements and post scores";
}
