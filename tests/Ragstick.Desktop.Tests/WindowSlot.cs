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
    public static WindowSlot Take() => Take(1)[0];

    /// <summary>
    /// Waits until <paramref name="count"/> slots are free at once and holds them until each is disposed: windows that
    /// play with each other start together, so none waits on its own for a slot while its peer's time runs. Slots
    /// found while too few are free are given back, so two such waits never hold each other's slots.
    /// </summary>
    public static WindowSlot[] Take(int count)
    {
        Directory.CreateDirectory(Folder);
        var held = new List<WindowSlot>();
        while (true)
        {
            for (var i = 0; i < Count && held.Count < count; i++)
            {
                try
                {
                    var file = new FileStream(Path.Combine(Folder, $"slot-{i}"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    held.Add(new WindowSlot(file));
                }
                catch (IOException)
                {
                    // Held by another window.
                }
            }
            if (held.Count == count) return [.. held];
            foreach (var slot in held) slot.Dispose();
            held.Clear();
            // Apart from each other, so two waits for several slots do not keep meeting in step.
            Thread.Sleep(Random.Shared.Next(100, 400));
        }
    }

    public void Dispose() => lockFile.Dispose();
}
