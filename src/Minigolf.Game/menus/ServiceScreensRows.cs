/*
 * Fills the panel that ServiceScreens has framed with one row per catalogue entry, in catalogue
 * order. Both entry points loop the same way: Row places a strip by its index, then Text lays
 * labels on it at fixed offsets. What a row says depends first on whether the player is signed in,
 * then on what the service has stored for that id. Rows are built once per opening and hold no
 * link to the service, so later changes show only when the screen is opened again.
 */
using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Menus;

/// <summary>The rows of the two service screens: one per achievement, one per leaderboard.</summary>
internal static class ServiceScreensRows
{
    /// <summary>
    /// Clears the frame's sign-in line, which starts at 76 and is 30 high, so ends at 106.
    /// </summary>
    private const float Top = 116f;
    private const float Width = 1100f;
    private static readonly Color Stripe = new(0.13f, 0.18f, 0.13f, 0.07f);
    private static readonly Color Unlocked = new(0.12f, 0.45f, 0.18f);

    public static void Achievements(Transform panel, LocalGamesService service)
    {
        // Rows neither scroll nor shrink: twelve would end at 116 + 12 * 42 = 620 of the panel's
        // 700, where the close button also needs room.
        const float height = 42f;
        var list = AchievementsCatalog.All;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            var row = Row(panel, "Achievement" + a.Number.ToString(CultureInfo.InvariantCulture), i, height);
            var when = service.UnlockedAt(a.Id);
            Text(row, "Name", 8f, 300f, height, a.Name, 22f, ServiceScreens.Ink);
            Text(row, "Description", 316f, 526f, height, a.Description, 18f, ServiceScreens.Faint);
            var status = !service.IsAuthenticated ? "not signed in"
                : when is { } at ? "Unlocked " + Date(service, at, withTime: true) : "Locked";
            // The sign-in test is repeated so that a stored unlock time cannot colour "not signed
            // in" green.
            Text(row, "Status", 846f, 250f, height, status, 18f, when != null && service.IsAuthenticated ? Unlocked : ServiceScreens.Faint, TextAlignment.Right);
        }
    }

    public static void Leaderboards(Transform panel, LocalGamesService service)
    {
        const float height = 112f;
        var list = LeaderboardsCatalog.All;
        for (var i = 0; i < list.Count; i++)
        {
            var board = list[i];
            var row = Row(panel, "Leaderboard" + board.Number.ToString(CultureInfo.InvariantCulture), i, height);
            Text(row, "Name", 16f, 600f, 60f, board.Name, 40f, ServiceScreens.Ink);
            Text(row, "Description", 16f, 600f, 40f, board.Description, 20f, ServiceScreens.Faint, top: 62f);
            var best = service.Best(board.Id);
            // Being signed out wins over a stored best, and leaves the date label empty.
            var (score, date) = !service.IsAuthenticated ? ("not signed in", "")
                : best is { } b ? ("Best total " + b.Score.ToString(CultureInfo.InvariantCulture) + " strokes", "set on " + Date(service, b.Date, withTime: false))
                : ("No total yet", "finish all eighteen holes to post one");
            Text(row, "Best", 640f, 444f, 60f, score, 34f, best != null && service.IsAuthenticated ? Unlocked : ServiceScreens.Faint, TextAlignment.Right);
            Text(row, "Date", 640f, 444f, 40f, date, 20f, ServiceScreens.Faint, TextAlignment.Right, top: 62f);
        }
    }

    private static Transform Row(Transform panel, string name, int index, float height)
    {
        var scene = panel.GameObject.Scene!;
        var row = UiBuilding.Element(scene, name, panel, new Vector2(0.5f, 0f), new Vector2(0f, Top + index * height), new Vector2(Width, height));
        // Even indexes get the stripe, so the first row is always shaded.
        if (index % 2 == 0) UiBuilding.Panel(row, Stripe);
        return row.Transform;
    }

    private static void Text(Transform row, string name, float left, float width, float height, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.Left, float top = 0f)
    {
        var scene = row.GameObject.Scene!;
        // The row's name is put in front, giving names such as "Leaderboard1Best" that differ
        // between rows.
        var label = UiBuilding.Label(scene, row.GameObject.Name + name, row, Vector2.Zero, new Vector2(left, top), new Vector2(width, height), text, size, color);
        label.Alignment = alignment;
    }

    /// <summary>
    /// Converting before formatting can change the day: 23:30 UTC reads as 01:30 on the next date
    /// in a zone two hours ahead.
    /// </summary>
    private static string Date(LocalGamesService service, DateTimeOffset when, bool withTime) =>
        TimeZoneInfo.ConvertTime(when, service.LocalTimeZone).ToString(withTime ? "yyyy-MM-dd HH:mm" : "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
