using Minigolf.Engine.Logging;

namespace Minigolf.Tests.Engine.Logging;

public class GameLogTests
{
    [Fact]
    public async Task A_line_logged_from_another_thread_while_the_log_is_held_is_written_after_the_held_work()
    {
        var console = new StringWriter();
        var log = new GameLog(console, console, capture: false);
        Task? late = null;
        log.WhileHeld(() =>
        {
            late = Task.Run(() => log.Error("late"));
            // The line cannot get through while the log is held, however long it waits.
            Thread.Sleep(100);
            Assert.False(late.IsCompleted);
            console.Write("held|");
        });
        await late!;
        Assert.Equal("held|late" + Environment.NewLine, console.ToString());
    }
}
