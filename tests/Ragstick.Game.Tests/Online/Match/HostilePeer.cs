/*
 * Drives a seeded stream of malformed messages through a connected client. Send takes a random
 * target from Targets and either repeats one call through Flood or lets SendOne break it in the
 * way whose turn it is. Honest, OneExtreme and Hostile write the argument bytes, Call puts the
 * header before them, and Raw sends and counts the result. The two writers are reused: each
 * builder clears its writer first and returns a copy, so an earlier result survives the next
 * build. Choices come from one Random, so an added or removed draw shifts those after it.
 */
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// A hostile program on a connected client: beside what the client's own code sends, it crafts messages of the
/// session by hand from every call to the host that the client's objects declare, and sends them as the client.
/// Each crafted call is wrong in one way: a wrong owner, an unknown object, component or call, the wrong channel,
/// values no honest peer sends (huge numbers, ids of nothing, indices off every table), cut or padded arguments,
/// NaN, arrays longer than allowed; and a few messages no client may send at all.
/// </summary>
internal sealed class HostilePeer(GameWorld client, int seed)
{
    /// <summary>
    /// These go out as the first byte and must match the session's own message numbers. Otherwise a
    /// crafted call would be turned away as an unknown message before its real flaw was looked at.
    /// </summary>
    private const byte CallMessage = 5, SpawnMessage = 2, VariableMessage = 4;

    private readonly Random random = new(seed);
    private readonly NetWriter message = new(2048);
    private readonly NetWriter args = new(2048);

    /// <summary>Crafted messages sent so far, by the way each is wrong.</summary>
    public Dictionary<string, int> Sent { get; } = [];

    /// <summary>
    /// Send uses this sum as its loop condition, so a message has to be counted in Sent for the
    /// loop to come to an end.
    /// </summary>
    public int Total => Sent.Values.Sum();

    /// <summary>
    /// Entry is what the behaviour declares under Id. Targets tries the ids 0 to 255 on each
    /// behaviour, and its pattern drops those without an entry as well as calls that do not go to
    /// the host.
    /// </summary>
    private readonly record struct Target(NetworkObject Object, NetworkBehaviour Behaviour, byte Id, RpcEntry Entry);

    // Every call to the host of every object the client holds now.
    private List<Target> Targets() =>
        [.. from obj in client.Net.SpawnedObjects
            from behaviour in obj.Behaviours
            from id in Enumerable.Range(0, 256)
            let entry = behaviour.Call((byte)id)
            where entry is { ToServer: true }
            select new Target(obj, behaviour, (byte)id, entry)];

    /// <summary>Sends <paramref name="count"/> crafted messages, a frame of both worlds after every <paramref name="perFrame"/>.</summary>
    public void Send(int count, int perFrame, Action frame)
    {
        // Taken once for the whole run: objects spawned later are not targeted, and ones that
        // despawn meanwhile still are.
        var targets = Targets();
        Assert.NotEmpty(targets);
        var sinceFrame = 0;
        // The loop ends on Total, which runs on over the life of the object, while i only picks
        // the way. A flood adds 100 at once, so the count can be passed: with 150 asked on a new
        // object, rounds 0 to 98 send 99 messages and round 99 brings the total to 199.
        for (var i = 0; Total < count; i++)
        {
            var before = Total;
            var target = targets[random.Next(targets.Count)];
            if (i % 100 == 99) Flood(target, 100);
            else SendOne(target, i % Ways);
            // A flood is counted whole before a frame can run, so its 100 copies land in the same
            // frame. Messages sent after the last full batch get no frame here; the caller has to
            // run one.
            sinceFrame += Total - before;
            if (sinceFrame < perFrame) continue;
            frame();
            sinceFrame = 0;
        }
    }

    /// <summary>
    /// Ways run from 0 to 13. SendOne has cases for 0 to 12, and 13 goes to its default. A new case
    /// needs this number raised, or its turn never comes.
    /// </summary>
    private const int Ways = 14;

    private void SendOne(Target t, int way)
    {
        var ownsIt = t.Object.OwnerClientId == client.Net.LocalClientId;
        // A way that does not suit the target, such as an array too long for a call without
        // arrays, fails its guard and falls to the default. So each round sends one message and
        // Send moves on.
        switch (way)
        {
            // The id lies 100,000 to 1,099,999 above a real one, to land past the ids in use.
            case 0:
                Call("unknown object", t.Object.NetworkObjectId + 100_000 + (ulong)random.Next(1_000_000), t.Behaviour.BehaviourIndex, t.Id, Hostile(t.Entry), NetDelivery.Unreliable);
                break;
            // The index starts at the component count, so the first one past the end is tried too.
            case 1:
                Call("no such component", t.Object.NetworkObjectId, t.Object.Behaviours.Count + random.Next(50), t.Id, Hostile(t.Entry), NetDelivery.Unreliable);
                break;
            case 2:
                Call("no such call", t.Object.NetworkObjectId, t.Behaviour.BehaviourIndex, Undeclared(t.Behaviour), Hostile(t.Entry), NetDelivery.Reliable);
                break;
            // The arguments are ordinary, so the channel is the one thing wrong.
            case 3:
                Call("the other channel", t, Honest(t.Entry), Other(t.Entry.Options.Delivery));
                break;
            // A call open to any peer would be in order from a client that does not own the
            // object, so those are left out.
            case 4 when !ownsIt && !t.Entry.Options.AnyPeer:
                Call("wrong owner", t, Honest(t.Entry), t.Entry.Options.Delivery);
                break;
            case 5 when Length(Honest(t.Entry)) > 0:
                var cut = Honest(t.Entry);
                // Cuts at least one byte and at most all of them: 5 bytes of arguments go out as 0
                // to 4. The guard keeps out calls without arguments, where there would be nothing
                // to cut.
                Call("cut arguments", t, cut[..^(1 + random.Next(cut.Length))], t.Entry.Options.Delivery);
                break;
            case 6:
                // The reliable channel carries long messages too (in pieces); the other one only what fits in a datagram.
                var reliable = t.Entry.Options.Delivery == NetDelivery.Reliable;
                // About half of the reliable calls get 1 to 4000 extra bytes; the others, and all
                // unreliable ones, get 1 to 8.
                Call("padded arguments", t, [.. Honest(t.Entry), .. Junk(1 + random.Next(reliable && random.Next(2) == 0 ? 4000 : 8))], t.Entry.Options.Delivery);
                break;
            case 7 when HasFloat(t.Entry.Layout):
                Call("NaN", t, Honest(t.Entry, nonFinite: true), t.Entry.Options.Delivery);
                break;
            case 8 when HasArray(t.Entry.Layout):
                Call("array too long", t, Honest(t.Entry, arrayTooLong: true), t.Entry.Options.Delivery);
                break;
            case 9 when Breakable(t.Entry):
                Call("one value out of range", t, OneExtreme(t.Entry), t.Entry.Options.Delivery);
                break;
            case 10:
                Raw("not a client's message", [SpawnMessage, .. Junk(random.Next(40))], NetDelivery.Reliable);
                break;
            case 11:
                Raw("variable of another", VariableOf(t.Object), NetDelivery.Reliable);
                break;
            // The first byte is between 8 and 247, clear of the three message numbers used above.
            case 12:
                Raw("unknown message", [(byte)(8 + random.Next(240)), .. Junk(random.Next(40))], random.Next(2) == 0 ? NetDelivery.Reliable : NetDelivery.Unreliable);
                break;
            default:
                // For a call of nothing but flags no value is out of range, so extra bytes after
                // the arguments make it wrong instead.
                if (Breakable(t.Entry)) Call("values out of range", t, Hostile(t.Entry), t.Entry.Options.Delivery);
                else Call("padded arguments", t, [.. Honest(t.Entry), .. Junk(1 + random.Next(8))], t.Entry.Options.Delivery);
                break;
        }
    }

    // A call whose arguments are all flags (or none) is one any honest peer may send as it stands: it is only ever
    // sent broken.
    private static bool Breakable(RpcEntry entry) => entry.Layout.Any(a => a.Kind != NetArgKind.Flag);

    /// <summary>The same crafted call many times in one frame.</summary>
    private void Flood(Target t, int copies)
    {
        // Built once, so the copies are identical. A call of flags alone gets one extra byte, as
        // it would be a proper call without it.
        var bytes = Breakable(t.Entry) ? Hostile(t.Entry) : [.. Honest(t.Entry), 0];
        for (var i = 0; i < copies; i++) Call("flood", t, bytes, t.Entry.Options.Delivery);
    }

    private static int Length(byte[] bytes) => bytes.Length;

    private static NetDelivery Other(NetDelivery delivery) => delivery == NetDelivery.Reliable ? NetDelivery.Unreliable : NetDelivery.Reliable;

    private static bool HasFloat(NetArg[] layout) =>
        layout.Any(a => a.Kind is NetArgKind.Float or NetArgKind.Double or NetArgKind.Vector2 or NetArgKind.Vector3 or NetArgKind.Quaternion
            || a.Kind == NetArgKind.Array && a.Element is NetArgKind.Float or NetArgKind.Vector2 or NetArgKind.Vector3);

    private static bool HasArray(NetArg[] layout) => layout.Any(a => a.Kind == NetArgKind.Array);

    /// <summary>
    /// An id counts as undeclared also when it names a call that does not go to the host. With 4 of
    /// 256 ids taken, the first try succeeds 252 times in 256; after 64 misses the method settles
    /// for 255.
    /// </summary>
    private byte Undeclared(NetworkBehaviour b)
    {
        for (var tries = 0; tries < 64; tries++)
        {
            var id = (byte)random.Next(256);
            if (b.Call(id) is not { ToServer: true }) return id;
        }
        return 255;
    }

    private void Call(string way, Target t, byte[] arguments, NetDelivery delivery) =>
        Call(way, t.Object.NetworkObjectId, t.Behaviour.BehaviourIndex, t.Id, arguments, delivery);

    /// <summary>
    /// Takes loose numbers instead of a Target so that ids and indices of nothing can be written.
    /// The order is fixed: message number, object id, component index, call id, then the arguments.
    /// A change here would make the host misread all the crafted calls.
    /// </summary>
    private void Call(string way, ulong objectId, int behaviour, byte id, byte[] arguments, NetDelivery delivery)
    {
        message.Clear();
        message.WriteByte(CallMessage);
        message.WritePacked(objectId);
        message.WritePacked(behaviour);
        message.WriteByte(id);
        message.WriteBytes(arguments);
        Raw(way, message.Written.ToArray(), delivery);
    }

    private void Raw(string way, byte[] bytes, NetDelivery delivery)
    {
        client.Net.SendRawToHost(bytes, delivery);
        Sent[way] = Sent.GetValueOrDefault(way) + 1;
    }

    private byte[] VariableOf(NetworkObject obj)
    {
        message.Clear();
        message.WriteByte(VariableMessage);
        message.WritePacked(obj.NetworkObjectId);
        // Reaches two past the last component: with three components, 0 to 2 exist while 3 and 4
        // do not.
        message.WritePacked(random.Next(obj.Behaviours.Count + 2));
        message.WritePacked(random.Next(4));
        message.WriteBytes(Junk(random.Next(16)));
        return message.Written.ToArray();
    }

    private byte[] Junk(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Arguments of the call's layout with ordinary values (small numbers, the client's own id), or one part broken.</summary>
    private byte[] Honest(RpcEntry entry, bool nonFinite = false, bool arrayTooLong = false)
    {
        args.Clear();
        var broken = false;
        foreach (var arg in entry.Layout)
        {
            if (arg.Kind == NetArgKind.Array)
            {
                // With a Size of 8, an ordinary array has 0 to 8 elements and one that is too long
                // claims 9 to 1008.
                var count = arrayTooLong && !broken ? arg.Size + 1 + random.Next(1000) : random.Next(arg.Size + 1);
                // Once one array is too long, later ones stay ordinary, so the call has a single
                // flaw.
                broken |= arrayTooLong;
                args.WriteInt32(count);
                // At most Size + 2 elements are written, whatever the count claims. For a Size of
                // 8 and a count of 500 that is 10 elements, which keeps the message short while
                // the claimed length is still wrong.
                for (var i = 0; i < Math.Min(count, arg.Size + 2); i++) WriteSimple(arg.Element, Ordinary(arg.Element));
                continue;
            }
            var value = nonFinite && !broken && IsFloat(arg.Kind) ? NonFinite() : Ordinary(arg.Kind);
            broken |= nonFinite && IsFloat(arg.Kind);
            WriteArg(arg, value);
        }
        return args.Written.ToArray();
    }

    /// <summary>Ordinary arguments but for one number (not a flag), which no honest peer sends.</summary>
    private byte[] OneExtreme(RpcEntry entry)
    {
        // Holds positions in the layout, not values. It must not be empty, or the pick below would
        // fail; the Breakable guard in SendOne sees to that.
        var numbers = entry.Layout.Select((a, i) => (a, i)).Where(p => p.a.Kind != NetArgKind.Flag).Select(p => p.i).ToArray();
        var odd = numbers[random.Next(numbers.Length)];
        args.Clear();
        for (var i = 0; i < entry.Layout.Length; i++)
        {
            var arg = entry.Layout[i];
            if (arg.Kind == NetArgKind.Array)
            {
                // The odd array is sent at full length. A random count could be 0, and the call
                // would then carry no extreme value.
                var count = i == odd ? arg.Size : random.Next(arg.Size + 1);
                args.WriteInt32(count);
                for (var k = 0; k < count; k++) WriteSimple(arg.Element, i == odd ? Extreme(arg.Element) : Ordinary(arg.Element));
                continue;
            }
            WriteArg(arg, i == odd ? Extreme(arg.Kind) : Ordinary(arg.Kind));
        }
        return args.Written.ToArray();
    }

    /// <summary>Arguments of the call's layout in which every number is one no honest peer sends.</summary>
    private byte[] Hostile(RpcEntry entry)
    {
        args.Clear();
        foreach (var arg in entry.Layout)
        {
            if (arg.Kind == NetArgKind.Array)
            {
                // The full allowed length, so that the values are wrong and the count is not.
                var count = arg.Size;
                args.WriteInt32(count);
                for (var i = 0; i < count; i++) WriteSimple(arg.Element, Extreme(arg.Element));
                continue;
            }
            WriteArg(arg, Extreme(arg.Kind));
        }
        return args.Written.ToArray();
    }

    private static bool IsFloat(NetArgKind kind) => kind is NetArgKind.Float or NetArgKind.Double or NetArgKind.Vector2 or NetArgKind.Vector3 or NetArgKind.Quaternion;

    private double NonFinite() => random.Next(3) switch { 0 => double.NaN, 1 => double.PositiveInfinity, _ => double.NegativeInfinity };

    /// <summary>
    /// One double serves for all kinds and WriteSimple converts it. Integers come out as 0 to 2 and
    /// fractions stay below 0.2.
    /// </summary>
    private double Ordinary(NetArgKind kind) => kind switch
    {
        NetArgKind.PackedId or NetArgKind.UInt64 => client.Net.LocalClientId,
        NetArgKind.Flag => random.Next(2),
        NetArgKind.PackedInt or NetArgKind.Int32 => random.Next(3),
        _ => random.NextDouble() * 0.2,
    };

    // Huge finite numbers, ids of no object (or of the host), indices off every table.
    private double Extreme(NetArgKind kind) => kind switch
    {
        NetArgKind.PackedId or NetArgKind.UInt64 => random.Next(3) switch { 0 => ulong.MaxValue, 1 => 1UL << 40, _ => 0 },
        NetArgKind.Flag => random.Next(2),
        NetArgKind.PackedInt or NetArgKind.Int32 => random.Next(4) switch { 0 => int.MaxValue, 1 => int.MinValue, 2 => -2, _ => 1 << 20 },
        NetArgKind.Double => random.Next(2) == 0 ? 1e300 : -1e300,
        _ => random.Next(3) switch { 0 => 1e30, 1 => -1e30, _ => float.MaxValue },
    };

    /// <summary>
    /// Records ignore the value and are filled with random bytes of their size, even among ordinary
    /// arguments. An optional one is marked as present, so its bytes always follow.
    /// </summary>
    private void WriteArg(NetArg arg, double value)
    {
        switch (arg.Kind)
        {
            case NetArgKind.Record:
                args.WriteBytes(Junk(arg.Size));
                break;
            case NetArgKind.OptionalRecord:
                args.WriteBool(true);
                args.WriteBytes(Junk(arg.Size));
                break;
            default:
                WriteSimple(arg.Kind, value);
                break;
        }
    }

    private void WriteSimple(NetArgKind kind, double value)
    {
        // A kind without a case here writes nothing and leaves the arguments short, so a new
        // simple kind needs its own case. Vectors and quaternions repeat the one value in each
        // component.
        switch (kind)
        {
            case NetArgKind.Flag: args.WriteBool(value != 0); break;
            case NetArgKind.PackedInt: args.WritePacked((int)Math.Clamp(value, int.MinValue, int.MaxValue)); break;
            // As a double, ulong.MaxValue rounds up to 2 to the power of 64, one past what a ulong
            // holds. The comparison catches it before a cast whose result would not be defined.
            case NetArgKind.PackedId: args.WritePacked(value >= ulong.MaxValue ? ulong.MaxValue : (ulong)value); break;
            case NetArgKind.Int32: args.WriteInt32((int)Math.Clamp(value, int.MinValue, int.MaxValue)); break;
            case NetArgKind.UInt64: args.WriteUInt64(value >= ulong.MaxValue ? ulong.MaxValue : (ulong)value); break;
            // Extreme keeps to float range for this kind, since 1e300, used for doubles, would
            // turn into infinity in the cast.
            case NetArgKind.Float: args.WriteFloat((float)value); break;
            case NetArgKind.Double: args.WriteDouble(value); break;
            case NetArgKind.Vector2:
                for (var i = 0; i < 2; i++) args.WriteFloat((float)value);
                break;
            case NetArgKind.Vector3:
                for (var i = 0; i < 3; i++) args.WriteFloat((float)value);
                break;
            case NetArgKind.Quaternion:
                for (var i = 0; i < 4; i++) args.WriteFloat((float)value);
                break;
        }
    }
}
