using System.Globalization;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Together;

/// <summary>
/// The players' strip at the top of the view in a round together: each player's ball, name and
/// strokes on the hole; the one whose turn it is stands out, a player in the cup or out says so.
/// </summary>
public sealed class RoundHud : Component
{
    /// <summary>One of each per player, in player order.</summary>
    public Image[] plates = [];
    public Label[] strokeTexts = [];
    public Label[] stateTexts = [];

    public Color turnPlate = Color.White, waitPlate = Color.White, donePlate = Color.White;

    public void Show(RoundTogether round)
    {
        for (var p = 0; p < plates.Length && p < round.States.Count; p++)
        {
            var state = round.States[p];
            var mine = p == round.Current;
            plates[p].Color = mine ? turnPlate : TurnOrder.InPlay(state) ? waitPlate : donePlate;
            strokeTexts[p].Text = round.Strokes[p].ToString(CultureInfo.InvariantCulture);
            stateTexts[p].Text = StateText(state, mine);
        }
    }

    public static string StateText(PlayerState state, bool mine) => mine ? "to play" : state switch
    {
        PlayerState.Sunk => "in",
        PlayerState.Out => "out",
        PlayerState.Waiting => "waits",
        _ => "",
    };
}
