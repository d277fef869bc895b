/*
 * Feeds the map reader 12,000 damaged inputs and checks that each is either refused with a reason
 * or read into tiles within the limits. Damaged builds an input from one of the valid files in
 * Seeds, choosing the kind of damage by the loop number; the test passes it to MapFileReader.Read
 * and hands an accepted map to AssertUsable. One Random with a fixed seed is drawn on in loop
 * order, so each run sees the same inputs, and adding or removing a draw changes those that
 * follow.
 */
using Ragstick.Game.Editor.MapFiles;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>Damaged and random files fed to the strict reader: it never throws, never hangs, and refuses what it cannot use.</summary>
public class MapFileFuzzTests
{
    private const int Files = 12_000;

    /// <summary>
    /// The third seed cycles 40 tiles through the kinds, with turns from 0 to 39 * 9 = 351 degrees,
    /// still under one revolution.
    /// </summary>
    private static readonly byte[][] Seeds =
    [
        MapFileWriter.Write(Mixed()),
        MapFileWriter.Write(new SaveData { tiles = [Tile(TileKinds.Sticky, 1f, 2f, 45f, 2f, 2f)] }),
        MapFileWriter.Write(new SaveData { tiles = Enumerable.Range(0, 40).Select(i => Tile(i % TileKinds.Count, i, -i, i * 9f, 1f + i % 3, 1f)).ToList() }),
    ];

    private static byte[] Damaged(Random random, int n)
    {
        var seed = Seeds[random.Next(Seeds.Length)];
        // Each kind of damage gets a quarter of the run, 3,000 inputs.
        switch (n % 4)
        {
            case 0:
                // Next excludes its upper bound, so at least the last byte is missing, and the
                // result can be empty.
                return seed[..random.Next(seed.Length)];
            case 1:
            {
                // The seeds are shared by the whole run, so damage goes into a copy.
                var copy = (byte[])seed.Clone();
                // One to eight single-bit flips. Two can hit the same bit and cancel out, so an
                // accepted map is a valid outcome here.
                for (var flips = random.Next(1, 9); flips > 0; flips--) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
                return copy;
            }
            case 2:
            {
                // Whole bytes overwritten with values the format gives meaning to (record kinds, lengths).
                var copy = (byte[])seed.Clone();
                byte[] telling = [0, 1, 2, 4, 5, 7, 9, 10, 11, 12, 13, 14, 15, 16, 0x7f, 0x80, 0xff];
                for (var hits = random.Next(1, 5); hits > 0; hits--) copy[random.Next(copy.Length)] = telling[random.Next(telling.Length)];
                return copy;
            }
            default:
            {
                // Random bytes, half of them behind a genuine stream header.
                var junk = new byte[random.Next(0, 600)];
                random.NextBytes(junk);
                // The length check keeps the 17-byte header inside the junk and leaves at least
                // one random byte after it.
                if (random.Next(2) == 0 && junk.Length > 17) seed.AsSpan(0, 17).CopyTo(junk);
                return junk;
            }
        }
    }

    private static void AssertUsable(SaveData map)
    {
        Assert.InRange(map.tiles.Count, 0, MapFileLimits.MaxTiles);
        foreach (var t in map.tiles)
        {
            Assert.True(TileKinds.IsKnown(t.id));
            Assert.Equal(2, t.position.Length);
            Assert.Equal(2, t.scale.Length);
            Assert.All(t.position, v => Assert.InRange(v, -MapFileLimits.MaxCoordinate, MapFileLimits.MaxCoordinate));
            // The sign is ignored, so a mirrored tile passes. Colour tiles may have 0 here because
            // their first scale value is a colour channel.
            Assert.All(t.scale, v => Assert.InRange(MathF.Abs(v), TileKinds.IsColour(t.id) ? 0f : MapFileLimits.MinScale, MapFileLimits.MaxScale));
            Assert.InRange(t.rotation, 0f, 359.9999f);
        }
    }

    [Fact]
    public async Task Truncated_bit_flipped_and_random_files_are_refused_or_give_only_sound_tiles()
    {
        var refused = 0;
        // A liveness guard, not a speed check: the whole run takes a second or two.
        await HangGuard.Run(() =>
        {
            var random = new Random(2024);
            for (var n = 0; n < Files; n++)
            {
                var content = Damaged(random, n);
                var read = MapFileReader.Read(content);
                if (read.Map == null)
                {
                    Assert.False(string.IsNullOrWhiteSpace(read.Refusal));
                    refused++;
                }
                else
                {
                    Assert.Null(read.Refusal);
                    AssertUsable(read.Map);
                    if (read.DroppedTiles > 0) Assert.False(string.IsNullOrWhiteSpace(read.FirstDropReason));
                }
            }
        }, "the reader of damaged files", TimeSpan.FromMinutes(2));
        // Truncated and random inputs alone make up 6,000 of the 12,000, so this floor catches a
        // reader that has grown lenient enough to accept more than it refuses.
        Assert.InRange(refused, Files / 2, Files);
    }
}
