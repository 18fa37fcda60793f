/*
 * Checks the saving and loading of a window size against a real file, in a temporary folder that
 * is deleted even when an assertion fails. New stores on the same path stand for later starts of
 * the game.
 */
using Minigolf.Engine.Logging;
using Minigolf.Raylib;

namespace Minigolf.Tests.Window;

public class RememberedWindowSizeTests
{
    [Theory]
    [InlineData("1000 600\n", 1000, 600)]
    [InlineData("junk", 0, 0)]
    [InlineData("100 50", 0, 0)]
    [InlineData("1000", 0, 0)]
    public void A_saved_size_comes_back_and_anything_else_is_kept_aside_once(string text, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("minigolf-window-");
        try
        {
            var path = Path.Combine(folder.FullName, "window.txt");
            File.WriteAllText(path, text);
            var log = GameLog.Captured();
            var size = new RememberedWindowSize(path, log).Load();
            // A width of 0 marks the rows whose text must be refused. "100 50" is among them, so
            // two whole numbers alone are not enough.
            if (width == 0)
            {
                Assert.Null(size);
                Assert.Single(log.Lines);
                Assert.Single(folder.GetFiles("window.txt.damaged-*"));
            }
            else
            {
                Assert.Equal((width, height), size);
                Assert.Empty(log.Lines);
            }

            // A damaged file must not stop later saves: the same path takes a new size and gives
            // it back.
            var store = new RememberedWindowSize(path, log);
            store.Save(1440, 810);
            Assert.Equal((1440, 810), store.Load());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Closing the window at the size it opened at writes nothing: the file is as the player left it.
    [Fact]
    public void The_size_it_opened_at_is_not_written_again()
    {
        var folder = Directory.CreateTempSubdirectory("minigolf-window-");
        try
        {
            var path = Path.Combine(folder.FullName, "window.txt");
            File.WriteAllText(path, "1000  600\n");
            var store = new RememberedWindowSize(path, GameLog.Captured());
            Assert.Equal((1000, 600), store.Load());
            store.Save(1000, 600);
            // The double space is the telltale: a rewrite would leave one space.
            Assert.Equal("1000  600\n", File.ReadAllText(path));
            // After 1200 by 700 is saved, 1000 by 600 is a change again and is written, although
            // it was the size first loaded.
            store.Save(1200, 700);
            store.Save(1000, 600);
            Assert.Equal("1000 600\n", File.ReadAllText(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
