/*
 * Checks where interface art lives for two kinds of game: one given a folder through
 * GameSetup.KeepArtIn, and one without.
 */
using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game;
using Minigolf.Game.Common.Art;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game;

public class KeptArtTests
{
    [Fact]
    public void A_game_keeps_its_art_in_its_own_folder_while_a_game_without_one_shares_the_drawn_copy_and_writes_nowhere()
    {
        using var folder = new TempFolder();
        var keeping = Runtime();
        GameSetup.KeepArtIn(keeping, folder.Path, keeping.Log);
        var plain = Runtime();

        var shared = InterfaceArt.For(plain, 3);
        Assert.Same(InterfaceArt.For(3), shared);
        // Checked before the keeping game asks for art, so a file here could only come from the
        // plain one.
        Assert.Empty(folder.Names());

        var kept = InterfaceArt.For(keeping, 3);
        Assert.Same(kept, InterfaceArt.For(keeping, 3));
        Assert.NotSame(shared, kept);
        Assert.Equal(["interface-3.pictures"], folder.Names());
        // Separate objects, yet the same picture pixel for pixel.
        Assert.Equal(shared.PanelBackground.Bitmap.Pixels, kept.PanelBackground.Bitmap.Pixels);
    }

    /// <summary>
    /// Records stay in memory and sound is silent, leaving the art folder as the one thing under
    /// test.
    /// </summary>
    private static GameRuntime Runtime() => new(GameLog.Captured(), RecordStore.InMemory(), new SilentAudioDevice(), seed: 1);
}
