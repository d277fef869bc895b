using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Weapons.Framework;

// A four-fighter match per built weapon (four medium computers, all with that weapon, no damage so nobody
// leaves the match), headless at 60 frames a second: after a warm-up in which every ability has been used,
// prints the bytes allocated per frame, ours and the physics library's apart, the full collections and the
// rounds that ended in the measured time (a round's end and the next one's start are not steady play).
// With --sources, a second measured run per weapon lists what allocated most (by component and callback).
// Usage: [warm-up seconds] [measured seconds] [weapon template key ...] [--sources].
const string SourcesFlag = "--sources";
var sources = args.Contains(SourcesFlag);
args = args.Where(a => a != SourcesFlag).ToArray();
var warmUp = args.Length > 0 && double.TryParse(args[0], out var w) ? w : 60;
var measured = args.Length > 1 && double.TryParse(args[1], out var m) ? m : 30;
var only = args.Skip(2).ToHashSet();
const double FrameLength = 1.0 / 60;
const int Medium = 1;

Console.WriteLine($"four medium computers, no damage, map 21; {warmUp:0} s warm-up, {measured:0} s measured");
Console.WriteLine($"{"weapon",-22}{"ours B/frame",14}{"library B/frame",17}{"full GCs",10}{"round ends",12}");
foreach (var kit in WeaponKits.All.Where(k => only.Count == 0 || only.Contains(k.Template)).OrderBy(k => k.Template))
{
    var weapon = WeaponTable.Classic.Entries.First(e => e.Template == kit.Template).Number;
    var folder = Path.Combine(Path.GetTempPath(), "ragstick-match-memory", Guid.NewGuid().ToString("N"));
    try
    {
        var world = new GameWorld(1);
        world.Log.WriteToConsole = false;
        world.Storage.Folder = new DataFolder(folder);
        world.Graphics.Backend = new NullRenderBackend { Recording = false };
        world.Audio.Backend = new NullAudioBackend { Recording = false };
        GameContent.Install(world);
        using var current = world.MakeCurrent();
        var setup = new ComputerRoundSetup(1, null, weapon, weapon, Medium, Medium);
        var (runner, _) = ComputerRound.Start(world, setup, gm =>
        {
            gm.HealthBar = false;
            gm.TypePl = [.. Enumerable.Repeat(SlotTypes.ComputerOfLevel(Medium), 4)];
            gm.TeamPl = [0, 1, 2, 3];
            gm.weaponG = gm.weaponP = weapon + 1;
        });
        runner.RunFrames((int)(warmUp * 60), FrameLength);
        var frames = (int)(measured * 60);
        var library = world.Physics.LibraryAllocatedBytes;
        var collections = GC.CollectionCount(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var roundEnds = 0;
        var wasOver = false;
        for (var f = 0; f < frames; f++)
        {
            runner.RunFrames(1, FrameLength);
            var over = StickmanManag.Instance is { endGame: true };
            if (over && !wasOver) roundEnds++;
            wasOver = over;
        }
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var libraryBytes = world.Physics.LibraryAllocatedBytes - library;
        Console.WriteLine($"{kit.Template,-22}{(total - libraryBytes) / (double)frames,14:0.0}{libraryBytes / (double)frames,17:0.0}{GC.CollectionCount(2) - collections,10}{roundEnds,12}");
        if (sources)
        {
            world.Probe = new AllocationProbe();
            runner.RunFrames(frames, FrameLength);
            foreach (var (source, bytes, calls) in world.Probe.Largest(8))
                Console.WriteLine($"    {source,-52}{bytes / (double)frames,10:0.0} B/frame{calls,9} calls");
            world.Probe = null;
        }
    }
    finally
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
