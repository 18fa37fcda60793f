/*
 * Fills the panel that ServiceScreens has framed with the rows of one screen, laid out from fixed
 * catalogs and filled in with what the games service reports. Achievements and Leaderboards are
 * the two ways in; both place a strip with Row, then put labels on it with Text. Nothing is kept
 * between calls and no row is updated in place, so showing new data means calling again with a
 * fresh panel.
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
    /// The first row starts below the sign-in line, which ServiceScreens.Frame places at 76 with a
    /// height of 30, so it ends at 106.
    /// </summary>
    private const float Top = 116f;
    private const float Width = 1100f;
    private static readonly Color Stripe = new(0.13f, 0.18f, 0.13f, 0.07f);
    private static readonly Color Unlocked = new(0.12f, 0.45f, 0.18f);

    public static void Achievements(Transform panel, IScreenSource service)
    {
        const float height = 42f;
        var list = AchievementsCatalog.All;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            var row = Row(panel, "Achievement" + a.Number.ToString(CultureInfo.InvariantCulture), i, height);
            var when = service.UnlockedAt(a.Id);
            Text(row, "Name", 8f, 300f, height, a.Name, 22f, ServiceScreens.Ink);
            Text(row, "Description", 316f, 526f, height, a.Description, 18f, ServiceScreens.Faint);
            // Sign-in is tested first, so a signed-out player reads "not signed in" even if the
            // service returns an unlock time; the colour below repeats the test to agree with it.
            var status = !service.IsAuthenticated ? "not signed in"
                : when is { } at ? "Unlocked " + Date(service, at, withTime: true) : "Locked";
            Text(row, "Status", 846f, 250f, height, status, 18f, when != null && service.IsAuthenticated ? Unlocked : ServiceScreens.Faint, TextAlignment.Right);
        }
    }

    public static void Leaderboards(Transform panel, IScreenSource service)
    {
        const float height = 112f;
        var list = LeaderboardsCatalog.All;
        for (var i = 0; i < list.Count; i++)
        {
            var board = list[i];
            var row = Row(panel, "Leaderboard" + board.Number.ToString(CultureInfo.InvariantCulture), i, height);
            Text(row, "Name", 16f, 560f, 60f, board.Name, 40f, ServiceScreens.Ink);
            Text(row, "Description", 16f, 560f, 40f, board.Description, 20f, ServiceScreens.Faint, top: 62f);
            // A signed-out player's board is never asked for. Signed in, a null view leaves the
            // score and date blank, while a view without an own row says there is no total yet.
            var view = service.IsAuthenticated ? service.Board(board.Id) : null;
            var own = view?.Own;
            var (score, date) = !service.IsAuthenticated ? ("not signed in", "")
                : view == null ? ("", "")
                : own is { } o ? ("Best total " + Number(o.Score) + " strokes", Standing(service, view, o))
                : ("No total yet", "finish all eighteen holes to post one");
            Text(row, "Best", 590f, 494f, 44f, score, 32f, own != null ? Unlocked : ServiceScreens.Faint, TextAlignment.Right);
            Text(row, "Date", 590f, 494f, 30f, date, 20f, ServiceScreens.Faint, TextAlignment.Right, top: 44f);
            Text(row, "Top", 590f, 494f, 30f, view is { Top.Count: > 0 } ? TopLine(view) : "", 20f, ServiceScreens.Ink, TextAlignment.Right, top: 76f);
        }
        // The note goes 16 under the last row: with two boards that is 116 + 2 * 112 + 16 = 356
        // from the panel's top.
        if (service.BoardsNote is { } note)
            UiBuilding.Label(panel.GameObject.Scene!, ServiceScreens.NoteName, panel, new Vector2(0.5f, 0f), new Vector2(0f, Top + list.Count * height + 16f),
                new Vector2(Width, 30f), note, 22f, ServiceScreens.Faint);
    }

    // The player's place: the date alone when nobody else is on the board, else the rank too.
    private static string Standing(IScreenSource service, BoardView view, BoardRow own) =>
        view.Players > 1
            ? $"rank {Number(own.Rank)} of {Number(view.Players)}, set on {Date(service, own.Date, withTime: false)}"
            : "set on " + Date(service, own.Date, withTime: false);

    /// <summary>
    /// Gives up to three rows in the order the view holds them, such as "Top: 1. Ann 52   2. Bo
    /// 55"; the ranks are the rows' own, not counted here.
    /// </summary>
    private static string TopLine(BoardView view)
    {
        var line = new System.Text.StringBuilder("Top:");
        for (var i = 0; i < view.Top.Count && i < 3; i++)
            line.Append(i == 0 ? " " : "   ").Append(Number(view.Top[i].Rank)).Append(". ").Append(view.Top[i].Player).Append(' ').Append(Number(view.Top[i].Score));
        return line.ToString();
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows stack downwards without scrolling, so a longer catalog needs room in the panel. Index 2
    /// at height 42 starts at 116 + 84 = 200.
    /// </summary>
    private static Transform Row(Transform panel, string name, int index, float height)
    {
        var scene = panel.GameObject.Scene!;
        var row = UiBuilding.Element(scene, name, panel, new Vector2(0.5f, 0f), new Vector2(0f, Top + index * height), new Vector2(Width, height));
        if (index % 2 == 0) UiBuilding.Panel(row, Stripe);
        return row.Transform;
    }

    /// <summary>
    /// Places a label from the row's top left corner. The row's name is put before the label's, as
    /// in "Achievement3Status", which tells apart the same column in different rows.
    /// </summary>
    private static void Text(Transform row, string name, float left, float width, float height, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.Left, float top = 0f)
    {
        var scene = row.GameObject.Scene!;
        var label = UiBuilding.Label(scene, row.GameObject.Name + name, row, Vector2.Zero, new Vector2(left, top), new Vector2(width, height), text, size, color);
        label.Alignment = alignment;
    }

    /// <summary>
    /// The service's time zone decides the day: 23:30 UTC shows as the next date in a zone two
    /// hours ahead.
    /// </summary>
    private static string Date(IScreenSource service, DateTimeOffset when, bool withTime) =>
        TimeZoneInfo.ConvertTime(when, service.LocalTimeZone).ToString(withTime ? "yyyy-MM-dd HH:mm" : "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
