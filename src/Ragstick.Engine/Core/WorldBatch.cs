using System.Diagnostics;

namespace Ragstick.Engine;

/// <summary>
/// Runs many independent headless jobs (each builds and runs its own world) on worker threads, one per core
/// by default. Worlds share no state and the running world is per thread, so a job needs no locking; each
/// worker takes the next job as soon as it is free, and results come back in job order.
/// </summary>
public static class WorldBatch
{
    /// <summary>
    /// Runs <paramref name="job"/> for every index below <paramref name="count"/> on <paramref name="workers"/>
    /// threads (the core count when 0 or less). <paramref name="progress"/>, when given, hears the number of
    /// jobs finished after each one, from the worker that finished it. A failing job fails the batch once
    /// every worker has stopped.
    /// </summary>
    public static BatchRun<T> Run<T>(int count, Func<int, T> job, int workers = 0, Action<int>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(job);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (workers <= 0) workers = Environment.ProcessorCount;
        workers = Math.Max(1, Math.Min(workers, count));
        var results = new T[count];
        var next = -1;
        var finished = 0;
        Exception? failure = null;
        var clock = Stopwatch.StartNew();
        void Work()
        {
            while (Volatile.Read(ref failure) == null)
            {
                var index = Interlocked.Increment(ref next);
                if (index >= count) return;
                try
                {
                    results[index] = job(index);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, e, null);
                    return;
                }
                progress?.Invoke(Interlocked.Increment(ref finished));
            }
        }

        var threads = new Thread[workers - 1];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"world batch {i + 1}" };
            threads[i].Start();
        }
        Work();
        foreach (var t in threads) t.Join();
        clock.Stop();
        if (failure != null) throw new AggregateException("A job of the batch failed.", failure);
        return new BatchRun<T>(results, clock.Elapsed, workers);
    }
}

/// <summary>What a batch gave back: one result per job in job order, the wall time it took and the threads used.</summary>
public sealed record BatchRun<T>(IReadOnlyList<T> Results, TimeSpan Wall, int Workers);
