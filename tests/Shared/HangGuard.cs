namespace Ragstick.Testing;

/// <summary>Runs a piece of work that could block for good (a read of a pipe, a device) and fails the test if it does.</summary>
public static class HangGuard
{
    // Many times what the work takes on a loaded machine (well under a second), and a hang is for ever.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own, so the wait measures only the work: a pool thread can be
    /// long in coming while the other tests hold the pool.
    /// </summary>
    public static async Task<T> Run<T>(Func<T> work, string what, TimeSpan? limit = null)
    {
        var task = Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Assert.True(task == await Task.WhenAny(task, Task.Delay(limit ?? Limit)), $"{what} did not end");
        return await task;
    }

    public static Task Run(Action work, string what, TimeSpan? limit = null) => Run(() =>
    {
        work();
        return true;
    }, what, limit);
}
