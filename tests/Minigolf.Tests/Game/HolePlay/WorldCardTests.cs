using Minigolf.Engine.Ui;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.Menus;

namespace Minigolf.Tests.Game.HolePlay;

/// <summary>The scorecard after a world's last hole: this round's strokes against par, medals, gems, and the totals to beat.</summary>
public class WorldCardTests
{
    [Fact]
    public void A_round_from_the_first_hole_shows_each_hole_s_strokes_and_medal_and_the_total_against_par()
    {
        // Hole 2 was once done in 3: this round's 4 is what the card shows for it.
        var world = new FlowWorld(records => records.SetInt("1.2", 3));
        int[] round = [2, 4, 4];
        for (var hole = 0; hole < round.Length; hole++)
        {
            world.Manager.CountStrokes(round[hole]);
            world.Manager.HoleFinished();
            Assert.True(world.Host.StepUntil(() => world.Manager.panelWinLevel!.ActiveInHierarchy, 60), "the win panel never came up");
            Assert.Equal(hole < 2 ? "Next hole" : "Scorecard", world.Label("NextButtonText"));
            world.Manager.NextLevel();
            world.Host.Step();
        }

        var card = world.Manager.GetComponent<WorldCard>()!;
        Assert.True(card.Showing);
        Assert.Equal(["2", "4", "4"], card.strokeCells.Select(l => l.Text));
        Assert.Equal([card.goldMedal, card.bronzeMedal, card.silverMedal], card.medalCells.Select(i => i.Sprite));
        Assert.Equal("This round: 10 strokes over 3 holes, par 9, 1 over par", world.Label("WorldCardRound"));
        // The world has only three holes, so it has no total of eighteen bests.
        Assert.Equal("Your best: play every hole to have one", world.Label("WorldCardBest"));

        var done = UiEvents.FindCentre(world.Host.Scene, "WorldCardDone")!.Value;
        world.Host.Input.Down(done);
        world.Host.Step();
        world.Host.Input.Up();
        world.Host.Step(2);
        Assert.Equal("MainMenu", world.Host.Scene.Name);
    }

    [Fact]
    public void After_the_last_hole_alone_the_card_greys_the_earlier_bests_and_shows_the_world_s_total_and_the_leaderboard_s()
    {
        using var game = new MenuGame();
        MenuGame.Medals(game.Records, world: 1, upTo: 17, medal: "bronze");
        game.Records.SetString("1.8_gem", "got");
        game.Start();
        game.PlayHole("ButtonFirstWorld", "1.18");
        game.Click("NextButton");

        var card = game.Scene.Find("GameManager")!.GetComponent<WorldCard>()!;
        Assert.True(card.Showing);
        Assert.Equal([.. Enumerable.Repeat("2", 17), "1"], card.strokeCells.Select(l => l.Text));
        Assert.All(card.strokeCells[..17], l => Assert.Equal(card.bestInk, l.Color));
        Assert.Equal(card.playedInk, card.strokeCells[17].Color);
        // An earlier best shows the medal it earned, whatever the hole's par has become since.
        Assert.All(card.medalCells[..17], i => Assert.Equal(card.bronzeMedal, i.Sprite));
        Assert.Equal("This round: 1 stroke over 1 hole, par 2, 1 under par", game.LabelText("WorldCardRound"));
        Assert.Equal("Your best: 35, the sum of your best on each hole", game.LabelText("WorldCardBest"));
        Assert.Equal("Leaderboard: 35, the best total posted", game.LabelText("WorldCardBoard"));
        Assert.Equal("Gems 1/6    Gold medals 01/18", game.LabelText("WorldCardCounts"));
        // Only the six gem holes show a gem, faint until it is home.
        Assert.Equal([8, 12, 14, 15, 17, 18], Enumerable.Range(1, 18).Where(h => card.gemCells[h - 1].Enabled));
        Assert.Equal(1f, card.gemCells[7].Color.A);
        Assert.True(card.gemCells[11].Color.A < 1f);

        game.Click("WorldCardDone");
        game.Host.Step();
        Assert.Equal("MainMenu", game.Scene.Name);
    }

}
