using System.Security.Cryptography;

namespace Ragstick.Engine.Net;

/// <summary>
/// One connection's session: the key the host drew for it at connect (carried by every message both ways, so
/// a datagram forged from the peer's address without it is dropped) and the message counters of each stream,
/// so a message heard once is never handled again (a replayed datagram is dropped).
/// </summary>
internal sealed class NetLink
{
    private ulong sentReliable, sentUnreliable, heardReliable, heardUnreliable;

    /// <summary>The session key; 0 on a client until the host's approval brings it.</summary>
    public ulong Key { get; set; }

    public static ulong NewKey()
    {
        ulong key;
        do key = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8));
        while (key == 0);
        return key;
    }

    public ulong NextSent(NetDelivery delivery) => delivery == NetDelivery.Reliable ? ++sentReliable : ++sentUnreliable;

    /// <summary>Takes a heard message's number; false when it is not newer than the last one of its stream.</summary>
    public bool Hear(ulong sequence, NetDelivery delivery)
    {
        ref var last = ref delivery == NetDelivery.Reliable ? ref heardReliable : ref heardUnreliable;
        if (sequence <= last) return false;
        last = sequence;
        return true;
    }
}
