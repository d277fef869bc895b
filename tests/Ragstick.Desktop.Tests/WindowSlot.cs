namespace Ragstick.Desktop.Tests;

/// <summary>One of the machine's few places for a software-drawn game window, shared by every test run on the machine.</summary>
/// <remarks>
/// Each window draws in software and keeps several cores busy; a dozen at once (several test runs side by side, each
/// running its window classes in parallel) starve each other past their time limits. A slot is an exclusive lock on
/// one of a fixed set of files in the temporary folder, so the cap holds across processes and is freed when a
/// process dies.
/// </remarks>
internal sealed class WindowSlot : IDisposable
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "ragstick-window-slots");
    private static readonly int Count = Math.Max(2, Environment.ProcessorCount / 3);

    private readonly FileStream lockFile;

    private WindowSlot(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>Waits until a slot is free and holds it until disposed.</summary>
    public static WindowSlot Take() => Take(static () => true)!;

    /// <summary>Waits until a slot is free, while <paramref name="wanted"/> holds (null once it does not).</summary>
    private static WindowSlot? Take(Func<bool> wanted)
    {
        Directory.CreateDirectory(Folder);
        while (wanted())
        {
            if (TryTake() is { } slot) return slot;
            Thread.Sleep(100);
        }
        return null;
    }

    // How long slots already taken are held while the rest of a group waits for theirs.
    private static readonly TimeSpan GatherLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Waits until <paramref name="count"/> slots are held at once and holds them until each is disposed: windows that
    /// play with each other start together, so none waits on its own for a slot while its peer's time runs. The first
    /// slots wait in line with single windows; a group whose rest does not come within a while gives its slots back and
    /// tries again later, so groups never hold each other's slots for good. A group no longer <paramref name="wanted"/>
    /// stops waiting and gets none (null).
    /// </summary>
    public static WindowSlot[]? Take(int count, Func<bool> wanted)
    {
        while (true)
        {
            if (Take(wanted) is not { } first) return null;
            var held = new List<WindowSlot> { first };
            var gathering = System.Diagnostics.Stopwatch.StartNew();
            while (held.Count < count && gathering.Elapsed < GatherLimit && wanted())
            {
                if (TryTake() is { } slot) held.Add(slot);
                else Thread.Sleep(100);
            }
            if (held.Count == count) return [.. held];
            foreach (var slot in held) slot.Dispose();
            if (!wanted()) return null;
            // Apart from each other, so two groups do not keep meeting in step.
            Thread.Sleep(Random.Shared.Next(100, 1000));
        }
    }

    private static WindowSlot? TryTake()
    {
        for (var i = 0; i < Count; i++)
        {
            try
            {
                return new WindowSlot(new FileStream(Path.Combine(Folder, $"slot-{i}"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException)
            {
                // Held by another window.
            }
        }
        return null;
    }

    public void Dispose() => lockFile.Dispose();
}
