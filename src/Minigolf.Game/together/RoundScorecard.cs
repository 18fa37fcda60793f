using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Together;

/// <summary>
/// The scorecard of a round together, after each hole and at the end: every player's strokes on
/// each hole of the round against its par, the totals, and who leads or has won. A hole not
/// played yet shows "-"; a hole whose gem a player brought home shows the gem by that score.
/// </summary>
public sealed class RoundScorecard : Component
{
    public const string NextCaption = "Next hole", DoneCaption = "Main menu";

    public GameObject? panel;
    public Label? title;
    public Label? outcome;
    public Label? nextCaption;

    /// <summary>Hidden after the last hole: there is nothing left to leave.</summary>
    public GameObject? leaveButton;

    /// <summary>Per player, per hole of the round (from its first hole): the strokes, and the gem brought home.</summary>
    public Label[][] strokeCells = [];
    public Image[][] gemMarks = [];

    public Label[] totalCells = [];
    public Label[] againstCells = [];

    public bool Showing => panel is { ActiveInHierarchy: true };

    public void Show(RoundCard card)
    {
        if (panel == null) return;
        for (var p = 0; p < strokeCells.Length; p++)
        {
            for (var h = 0; h < strokeCells[p].Length; h++)
            {
                var played = h < card.Holes.Count ? card.Holes[h] : null;
                strokeCells[p][h].Text = played == null ? "-" : Number(played.Strokes[p]);
                gemMarks[p][h].Enabled = played?.GemBy == p;
            }
            totalCells[p].Text = Number(card.Total(p));
            againstCells[p].Text = AgainstPar(card.AgainstPar(p));
        }
        if (title != null) title.Text = card.IsOver ? "Final scorecard" : $"Scorecard after hole {Number(card.NextHole - 1)}";
        if (outcome != null) outcome.Text = Outcome(card);
        if (nextCaption != null) nextCaption.Text = card.IsOver ? DoneCaption : NextCaption;
        leaveButton?.SetActive(!card.IsOver);
        panel.SetActive(true);
    }

    public void Hide() => panel?.SetActive(false);

    /// <summary>Who leads, or who has won once the round is over; equal totals share it.</summary>
    public static string Outcome(RoundCard card)
    {
        var leaders = card.Leaders();
        if (leaders.Count == 0) return "";
        var names = new string[leaders.Count];
        for (var i = 0; i < names.Length; i++) names[i] = card.Players[leaders[i]].Name;
        var who = names.Length == 1 ? names[0] : string.Join(", ", names[..^1]) + " and " + names[^1];
        if (card.IsOver) return names.Length == 1 ? $"{who} wins the round!" : $"{who} share the win!";
        return names.Length == 1 ? $"{who} leads" : $"{who} are level";
    }

    /// <summary>Strokes against par as a golfer writes it: "+3", "-2", "0" for level.</summary>
    public static string AgainstPar(int against) => against > 0 ? "+" + Number(against) : Number(against);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
