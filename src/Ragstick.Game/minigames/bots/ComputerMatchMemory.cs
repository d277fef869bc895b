using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// What a four-computer match allocated second by second, ours and the physics library's apart: in its steady seconds,
/// in the seconds in which a fighter fell, and in those in which the round ended (every measured second is one of the three).
/// </summary>
/// <param name="Weapons">The four weapons' template keys, slot by slot.</param>
/// <param name="SteadySeconds">Measured seconds in which nobody fell and the round went on.</param>
/// <param name="FallSeconds">Measured seconds in which a fighter fell (and the round went on); <paramref name="FallOursBytes"/> is what they allocated of ours.</param>
/// <param name="RoundEndSeconds">Measured seconds in which the round was over; <paramref name="RoundEndOursMax"/> is the most of ours one of them allocated.</param>
/// <param name="Sources">When asked for, the largest sources of the measured run (the world's allocation probe on for it), and
/// what was allocated outside every source.</param>
public sealed record ComputerMatchMemory(IReadOnlyList<string> Weapons, long OursBytes, long LibraryBytes, int SteadySeconds,
    int FallSeconds, long FallOursBytes, int RoundEndSeconds, long RoundEndOursMax,
    int FullCollections, IReadOnlyList<(string Source, long Bytes, long Calls)> Sources)
{
    public const int FramesPerSecond = 60;
    public const double FrameLength = 1.0 / FramesPerSecond;
    private const int Medium = 1;
    public const string OutsideSources = "(outside every callback)";

    public double OursPerFrame => OursBytes / (double)Math.Max(1, SteadySeconds * FramesPerSecond);
    public double LibraryPerFrame => LibraryBytes / (double)Math.Max(1, SteadySeconds * FramesPerSecond);

    /// <summary>
    /// Plays four medium computers, one weapon each (template keys), on four teams with no damage (only a fall ends
    /// a fighter), headless at 60 frames a second on the calling thread, in a world of its own with a temporary
    /// data folder: <paramref name="warmUpSeconds"/> of play, then <paramref name="measuredSeconds"/> measured second
    /// by second. A second in which a fighter fell or the round was over is not steady play and is counted apart.
    /// With <paramref name="rehearsed"/> the same match is played through once before, unmeasured, so what the whole
    /// process makes once whichever match needs it first (a type's comparer, a cached delegate, a static table; matches
    /// side by side race for it) is made: what is measured is then what this match itself allocates.
    /// </summary>
    public static ComputerMatchMemory Play(IReadOnlyList<string> weapons, int seed, int warmUpSeconds, int measuredSeconds, bool sources = false, bool rehearsed = false)
    {
        if (weapons.Count != 4) throw new ArgumentException("A four-fighter match takes four weapons.", nameof(weapons));
        if (rehearsed) Play(weapons, seed, warmUpSeconds, measuredSeconds);
        var folder = Path.Combine(Path.GetTempPath(), "ragstick-match-memory", Guid.NewGuid().ToString("N"));
        try
        {
            var world = new GameWorld(seed);
            world.Log.WriteToConsole = false;
            world.Storage.Folder = new DataFolder(folder);
            world.Graphics.Backend = new NullRenderBackend { Recording = false };
            world.Audio.Backend = new NullAudioBackend { Recording = false };
            GameContent.Install(world);
            using var current = world.MakeCurrent();
            // The menus store a weapon as its number + 1.
            var choices = weapons.Select(t => WeaponTable.Classic.Entries.First(e => e.Template == t).Number + 1).ToArray();
            var setup = new ComputerRoundSetup(seed, null, choices[0] - 1, choices[1] - 1, Medium, Medium);
            var (runner, _) = ComputerRound.Start(world, setup, gm =>
            {
                gm.HealthBar = false;
                gm.TypePl = [.. Enumerable.Repeat(SlotTypes.ComputerOfLevel(Medium), 4)];
                gm.TeamPl = [0, 1, 2, 3];
                gm.weaponG = choices[2];
                gm.weaponP = choices[3];
            });
            runner.RunFrames(warmUpSeconds * FramesPerSecond, FrameLength);

            var fighters = world.FindAll<CharHP>();
            if (sources) world.Probe = new AllocationProbe();
            var windowStart = GC.GetAllocatedBytesForCurrentThread();
            long ours = 0, library = 0, fallOurs = 0, roundEndMax = 0;
            int steady = 0, falls = 0, roundEnds = 0;
            var collections = GC.CollectionCount(2);
            for (var second = 0; second < measuredSeconds; second++)
            {
                var dead = DeadCount(fighters);
                var libraryBefore = world.Physics.LibraryAllocatedBytes;
                var before = GC.GetAllocatedBytesForCurrentThread();
                runner.RunFrames(FramesPerSecond, FrameLength);
                var all = GC.GetAllocatedBytesForCurrentThread() - before;
                var libraryBytes = world.Physics.LibraryAllocatedBytes - libraryBefore;
                if (StickmanManag.Instance is not { endGame: false })
                {
                    roundEnds++;
                    roundEndMax = Math.Max(roundEndMax, all - libraryBytes);
                    continue;
                }
                if (DeadCount(fighters) != dead)
                {
                    falls++;
                    fallOurs += all - libraryBytes;
                    continue;
                }
                ours += all - libraryBytes;
                library += libraryBytes;
                steady++;
            }
            collections = GC.CollectionCount(2) - collections;

            var windowBytes = GC.GetAllocatedBytesForCurrentThread() - windowStart;
            IReadOnlyList<(string, long, long)> largest = [];
            if (world.Probe is { } probe)
            {
                world.Probe = null;
                var outside = windowBytes - probe.TotalBytes;
                largest = [.. probe.Largest(8), .. outside > 0 ? [(OutsideSources, outside, 0L)] : Array.Empty<(string, long, long)>()];
            }
            return new ComputerMatchMemory(weapons, ours, library, steady, falls, fallOurs, roundEnds, roundEndMax, collections, largest);
        }
        finally
        {
            try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Every built weapon in groups of four different ones (the last group filled up from the first weapons).</summary>
    public static IReadOnlyList<string[]> EveryWeaponInFours()
    {
        var all = WeaponKits.All.Select(k => k.Template).ToArray();
        return all.Chunk(4).Select(g => g.Length == 4 ? g : [.. g, .. all.Take(4 - g.Length)]).ToList();
    }

    private static int DeadCount(List<CharHP> fighters)
    {
        var dead = 0;
        foreach (var f in fighters)
            if (f.death) dead++;
        return dead;
    }
}
