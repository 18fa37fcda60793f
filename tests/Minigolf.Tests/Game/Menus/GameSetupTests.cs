using Minigolf.Game;

namespace Minigolf.Tests.Game.Menus;

public class GameSetupTests
{
    // The app checks a scene name against this list before the game is set up: it must be what setting up makes.
    [Theory]
    [InlineData(new[] { 1, 2 })]
    [InlineData(new[] { 2 })]
    public void The_scene_names_known_before_setting_up_are_those_it_registers(int[] worlds)
    {
        using var game = new MenuGame(worlds: worlds);
        Assert.Equal(GameSetup.SceneNames(game.Content), game.Host.Runtime.Scenes.SceneNames);
    }
}
