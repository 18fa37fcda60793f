using System.Runtime.CompilerServices;

namespace Minigolf.Tests;

/// <summary>
/// The slow tests check whole worlds on every core at once, beside tests that time what a check
/// under way does (the editor's Cancel, a server's verdict). The thread pool grows by about one
/// thread a second once it is busy, so those would wait their turn for a minute: it starts with
/// room for them instead.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), io);
    }
}
