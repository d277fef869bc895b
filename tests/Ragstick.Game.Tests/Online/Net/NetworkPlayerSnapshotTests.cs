/*
 * Tests the wire form of a player's choice and the host's check of it. The same value, weapon 3,
 * skin -1 and colour 2, goes through the raw record, the argument layout and the replicated-value
 * codec, which differ in that the last two put a presence byte in front. The range check needs no
 * bytes and compares the record before and after.
 */
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The player's choice record: its twelve bytes, its presence byte as an argument, and the host's range check.</summary>
public sealed class NetworkPlayerSnapshotTests
{
    [Fact]
    public void A_choice_is_three_raw_little_endian_integers_and_a_new_one_holds_zeros()
    {
        var w = new NetWriter();
        new NetworkPlayerSnapshot { Weapon = 3, Skin = -1, Color = 2 }.Write(w);
        // Weapon, skin and colour follow each other in that order, four bytes apiece. The -1 shows
        // that the integers are signed: it goes out as four 0xFF bytes.
        Assert.Equal(new byte[] { 0x03, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x02, 0x00, 0x00, 0x00 }, w.Written.ToArray());

        var fresh = new NetworkPlayerSnapshot();
        Assert.Equal((0, 0, 0), (fresh.Weapon, fresh.Skin, fresh.Color));
        // Reading overwrites the zeros just asserted, and the reader must end exactly at the
        // twelfth byte.
        var r = new NetReader(w.Written);
        fresh.Read(ref r);
        Assert.True(r.CompletedCleanly);
        Assert.Equal((3, -1, 2), (fresh.Weapon, fresh.Skin, fresh.Color));
    }

    // argument bytes → whether they make a choice argument: a presence byte 0 alone, or 1 and twelve bytes
    [Theory]
    [InlineData(new byte[] { 0 }, true)]
    [InlineData(new byte[] { 1, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 1, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0 }, false)]
    [InlineData(new byte[] { 0, 3, 0, 0, 0 }, false)]
    [InlineData(new byte[] { 2, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0 }, false)]
    [InlineData(new byte[0], false)]
    public void As_an_argument_a_choice_is_a_presence_byte_then_the_record(byte[] bytes, bool matches)
    {
        // The layout must account for the whole array: a 0 followed by more bytes fails, as do a 1
        // with eleven bytes, a presence byte of 2 and no bytes at all.
        Assert.Equal(matches, NetArgLayout.Matches(bytes, [NetworkPlayerSnapshot.Argument]));
    }

    [Fact]
    public void A_choice_travels_as_a_replicated_value_with_its_presence_byte()
    {
        var codec = NetValueCodecs.For<NetworkPlayerSnapshot?>();
        var w = new NetWriter();
        codec.Write(w, new NetworkPlayerSnapshot { Weapon = 3, Skin = -1, Color = 2 });
        codec.Write(w, null);
        // Thirteen bytes for the first value, then a lone 0 for the null, which carries no record.
        Assert.Equal(new byte[] { 1, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0, 0 }, w.Written.ToArray());

        var r = new NetReader(w.Written);
        Assert.True(codec.TryRead(ref r, out var first));
        Assert.True(codec.TryRead(ref r, out var second));
        Assert.Equal((3, -1, 2), (first!.Weapon, first.Skin, first.Color));
        Assert.Null(second);
    }

    // a weapon, skin and colour index sent by a peer → what the host takes, with 5 weapons, 3 skins and 4 colours
    [Theory]
    [InlineData(-1, -1, -1, -1, -1, -1)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(4, 2, 3, 4, 2, 3)]
    [InlineData(5, 3, 4, -1, -1, -1)]
    [InlineData(-2, -7, int.MinValue, -1, -1, -1)]
    [InlineData(int.MaxValue, 1, 99, -1, 1, -1)]
    public void The_host_takes_an_index_outside_its_table_as_none(int weapon, int skin, int color, int takenWeapon, int takenSkin, int takenColor)
    {
        var sent = new NetworkPlayerSnapshot { Weapon = weapon, Skin = skin, Color = color };
        // Valid indices run from 0 to count - 1, so weapon 4 of 5 stays and weapon 5 becomes -1.
        // Each field is judged alone: an out-of-range weapon leaves a good skin as it is.
        var taken = sent.Checked(weaponCount: 5, skinCount: 3, colorCount: 4);
        Assert.Equal((takenWeapon, takenSkin, takenColor), (taken.Weapon, taken.Skin, taken.Color));
        Assert.Equal((weapon, skin, color), (sent.Weapon, sent.Skin, sent.Color));
    }
}
