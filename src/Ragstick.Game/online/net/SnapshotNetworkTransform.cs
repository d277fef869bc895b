using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// Replicates one rigid body of a replicated object: the peer that owns the object simulates the body and sends
/// its state at most once a network tick; every other peer plays that state back through a snapshot buffer, a
/// buffer time late, and writes it into its copy. It also carries the teleport and velocity requests other code
/// makes on bodies it may not own.
/// </summary>
/// <remarks>
/// A teleport is shown as a jump, never as a slide. The teleport call carries the sender's network time when the
/// body jumped, and a client that owns the body answers a host's teleport with its own: snapshots taken before the
/// jump that arrive after the call are dropped, instead of pulling the body back. Snapshots taken after the jump
/// can also overtake the call (it travels on the reliable channel): two snapshots farther apart than their speeds
/// could carry the body in the time between them are not blended; the body holds the first until the second is due.
/// </remarks>
public sealed class SnapshotNetworkTransform : NetworkBehaviour
{
    private const byte HostSyncClientRpc = 1;
    private const byte ClientSyncServerRpc = 2;
    private const byte TeleportClientRpc = 3;
    private const byte TeleportServerRpc = 4;
    private const byte SetVelocityClientRpc = 5;

    private static readonly RpcOptions SnapshotToClients = new(NetDelivery.Unreliable, ClientsOnly: true);

    /// <summary>Leave the body dynamic on peers that do not own it (each applied snapshot still overwrites it).</summary>
    public bool KeepNonOwnerDynamic;

    /// <summary>The owner moves a kinematic body itself (an arena's moving piece): it stays kinematic there.</summary>
    public bool MovedByOwner;

    public SnapshotInterpolationSettings Settings = SnapshotTuning.Shipped?.NewSettings() ?? new SnapshotInterpolationSettings();

    /// <summary>Sends a second the two averages are sized for.</summary>
    public int sendRate = SnapshotTuning.Shipped?.SendRate ?? 0;

    private readonly SnapshotTuning? tuning = SnapshotTuning.Shipped;
    private Body? body;
    private const uint SendEvery = 1;

    private uint sendCounter;
    private double sendInterval;
    private double lastSendTime = double.MinValue;
    private SortedList<double, TransformSnapshot> snapshots = new();
    private double localTimeline;
    private double localTimescale = 1;
    private MovingAverage driftAverage;
    private MovingAverage deliveryTimeAverage;

    // Snapshots taken at or before this time of the owner's clock were taken before its latest teleport.
    private double teleportFence = double.NegativeInfinity;

    // Teleports the host made of a body a client owns that the client has not answered yet: until it does, what
    // arrives from it was taken before the jump.
    private int teleportsAwaitingOwner;
    private bool warnedStatic;

    /// <summary>The body's position on this peer.</summary>
    public Vector2 Position => Body?.Position ?? Transform.Position2D;

    /// <summary>Playback runs this long behind the newest snapshot.</summary>
    public double BufferTime => sendInterval * Settings.bufferTimeMultiplier;

    /// <summary>Snapshots waiting to be played back.</summary>
    public int BufferedSnapshots => snapshots.Count;

    private bool Ready => tuning != null && body != null;

    // Looked up again at every spawn; before the first, where it is asked for.
    private Body? Body => body ??= GetComponent<Body>();

    public Vector2 GetVelocity() => Body?.Velocity ?? Vector2.Zero;

    /// <summary>Empties the playback buffer.</summary>
    public void Clear() => snapshots.Clear();

    /// <summary>
    /// False while <paramref name="now"/> is before <paramref name="last"/> + <paramref name="interval"/>; otherwise
    /// moves <paramref name="last"/> to the start of the interval <paramref name="now"/> lies in and answers true.
    /// </summary>
    public static bool Elapsed(double now, double interval, ref double last)
    {
        if (now < last + interval) return false;
        last = interval * Math.Truncate(now / interval);
        return true;
    }

    public void Teleport(Vector2 position) => Teleport(position, Body?.Rotation ?? Transform.Rotation);

    /// <summary>
    /// Moves the body at once, on every peer: the host tells every peer, itself included; a client that owns the
    /// body moves it here and tells the host. Any other client may not move it (logged, nothing moves).
    /// </summary>
    public void Teleport(Vector2 position, float rotation)
    {
        if (!IsSpawned)
        {
            ApplyTeleport(position, rotation);
            return;
        }
        if (IsServer)
        {
            SendTeleport(TeleportClientRpc, position, rotation);
            return;
        }
        if (!IsOwner)
        {
            World.Log.Error($"'{Owner.Name}' may be teleported only by its owner or the host; this client does neither.");
            return;
        }
        ApplyTeleport(position, rotation);
        SendTeleport(TeleportServerRpc, position, rotation);
    }

    /// <summary>
    /// On the host, for a body a client owns: the host's copy moves at once, and what the owner sends is held back
    /// until the owner answers with a teleport of its own (which the caller asks it for by a call of its own).
    /// Elsewhere the same as <see cref="Teleport(Vector2)"/>.
    /// </summary>
    public void TeleportCopyAwaitingOwner(Vector2 position)
    {
        if (!IsSpawned || !IsServer || IsOwner)
        {
            Teleport(position);
            return;
        }
        ApplyTeleport(position, Body?.Rotation ?? Transform.Rotation);
        if (Body is { } b) b.Velocity = Vector2.Zero;
        teleportsAwaitingOwner++;
    }

    /// <summary>
    /// On the body's owner: the body jumps to <paramref name="position"/> here and nothing is sent; the caller tells
    /// the other peer by a call of its own (<see cref="FollowOwnerJump"/> there).
    /// </summary>
    public void MoveOwnBody(Vector2 position) => ApplyTeleport(position, Body?.Rotation ?? Transform.Rotation);

    /// <summary>
    /// On a peer that does not own the body: its owner's jump of it, told by a call of the object the body belongs
    /// to. The copy jumps to <paramref name="position"/> and the snapshots the owner took at or before
    /// <paramref name="ownerTime"/> (its clock) are dropped; on the host, while a teleport of its own awaits the
    /// owner's answer, the copy stays where that one put it (the owner will follow it). Elsewhere nothing happens.
    /// </summary>
    public void FollowOwnerJump(Vector2 position, double ownerTime)
    {
        if (!IsSpawned || IsOwner) return;
        teleportFence = Math.Max(teleportFence, ownerTime);
        if (teleportsAwaitingOwner == 0) ApplyTeleport(position, Body?.Rotation ?? Transform.Rotation);
    }

    /// <summary>On the host: whether <paramref name="ownerTime"/> is a time the body's owner can have sent.</summary>
    public bool TakesOwnerTime(double ownerTime) => NotAhead(ownerTime);

    /// <summary>
    /// Sets the body's velocity where the body is simulated: at once on its owner; from the host, on the client
    /// that owns it. A client that does not own the body may not set it (logged, nothing changes).
    /// </summary>
    public void SetVelocity(Vector2 velocity)
    {
        if (!IsSpawned || IsOwner)
        {
            if (Body is { } b) b.Velocity = velocity;
            return;
        }
        if (!IsServer)
        {
            World.Log.Error($"The velocity of '{Owner.Name}' may be set only by its owner or the host; this client does neither.");
            return;
        }
        var args = CallArguments();
        args.WriteVector2(velocity);
        SendClientRpc(SetVelocityClientRpc, args);
    }

    protected override void OnCloned(CloneMap map)
    {
        snapshots = new SortedList<double, TransformSnapshot>();
        Settings = Settings.Copy();
    }

    protected override void RegisterCalls()
    {
        RegisterClientRpc(HostSyncClientRpc, OnHostSync, SnapshotToClients, TransformSnapshot.Layout);
        RegisterServerRpc(ClientSyncServerRpc, OnClientSync, RpcOptions.Unreliable, TransformSnapshot.Layout);
        RegisterClientRpc(TeleportClientRpc, OnTeleportFromHost, NetArg.Vector2, NetArg.Quaternion, NetArg.Double);
        RegisterServerRpc(TeleportServerRpc, OnTeleportFromOwner, NetArg.Vector2, NetArg.Quaternion, NetArg.Double);
        RegisterClientRpc(SetVelocityClientRpc, OnSetVelocity, NetArg.Vector2);
    }

    protected override void OnNetworkSpawn()
    {
        body = GetComponent<Body>();
        if (tuning == null)
        {
            World.Log.Error($"'{Owner.Name}' is not replicated: {SnapshotTuning.FileName} did not load.");
            return;
        }
        if (body == null)
        {
            World.Log.Error($"'{Owner.Name}' has a replicated transform but no rigid body; it is not replicated.");
            return;
        }
        sendInterval = NetworkTime.TickInterval;
        driftAverage = new MovingAverage(sendRate * Settings.driftEmaDuration);
        deliveryTimeAverage = new MovingAverage(sendRate * Settings.deliveryTimeEmaDuration);
        // A pooled instance comes back with the state of its last use: each spawn plays back from scratch.
        snapshots.Clear();
        localTimeline = 0;
        localTimescale = 1;
        sendCounter = 0;
        lastSendTime = double.MinValue;
        teleportFence = double.NegativeInfinity;
        teleportsAwaitingOwner = 0;
        warnedStatic = false;
        if (IsOwner)
        {
            if (body.BodyType != BodyType.Static && !MovedByOwner) body.BodyType = BodyType.Dynamic;
        }
        else if (!KeepNonOwnerDynamic) body.BodyType = BodyType.Kinematic;
    }

    protected override void OnFrame()
    {
        if (!Ready || !IsSpawned || IsOwner || snapshots.Count == 0) return;
        SnapshotInterpolation.Step(snapshots, World.Time.UnscaledDeltaTime, ref localTimeline, localTimescale, out var from, out var to, out var t);
        ApplySnapshot(TransformSnapshot.Interpolate(from, to, IsJump(from, to) ? 0 : t));
    }

    protected override void OnLateFrame()
    {
        if (Ready && IsSpawned && IsOwner) SendIfDue();
    }

    private void SendIfDue()
    {
        AdvanceSendClock();
        if (sendCounter != SendEvery) return;
        var args = CallArguments();
        CaptureSnapshot().Write(args);
        ActAndTell(HostSyncClientRpc, ClientSyncServerRpc, args);
    }

    private void AdvanceSendClock()
    {
        if (sendCounter == SendEvery) sendCounter = 0;
        if (Elapsed(NetworkManager.Time.LocalTime, sendInterval, ref lastSendTime)) sendCounter++;
    }

    private TransformSnapshot CaptureSnapshot()
    {
        var time = NetworkManager.Time;
        return new TransformSnapshot
        {
            tick = time.Tick,
            remoteTime = time.LocalTime,
            position = body!.Position,
            rotation = body.Rotation,
            velocity = body.Velocity,
            angularVelocity = body.AngularVelocity,
        };
    }

    private void OnHostSync(ref NetReader args)
    {
        var snapshot = TransformSnapshot.Read(ref args);
        if (!Ready) return;
        if (IsOwner)
        {
            Refuse("snapshot", $"The host sent a snapshot of '{Owner.Name}', which this peer owns; dropped.");
            return;
        }
        if (!WithinLimits(snapshot))
        {
            Refuse("snapshot", $"A snapshot of '{Owner.Name}' beyond the position or speed limits was dropped.");
            return;
        }
        InsertSnapshot(snapshot);
    }

    // The layer has already refused a snapshot from a peer that does not own the body, and non-finite values.
    private bool OnClientSync(ref NetReader args, ulong sender)
    {
        var snapshot = TransformSnapshot.Read(ref args);
        if (!Ready) return true;
        if (!WithinLimits(snapshot) || !NotAhead(snapshot.remoteTime)) return false;
        InsertSnapshot(snapshot);
        return true;
    }

    private void InsertSnapshot(TransformSnapshot snapshot)
    {
        if (teleportsAwaitingOwner > 0 || snapshot.remoteTime <= teleportFence) return;
        snapshot.localTime = NetworkManager.Time.LocalTime;
        if (Settings.dynamicAdjustment)
        {
            Settings.bufferTimeMultiplier = SnapshotInterpolation.DynamicAdjustment(
                sendInterval, deliveryTimeAverage.StandardDeviation, Settings.dynamicAdjustmentTolerance);
        }
        SnapshotInterpolation.InsertAndAdjust(snapshots, Settings.bufferLimit, snapshot, ref localTimeline, ref localTimescale,
            (float)sendInterval, sendInterval * Settings.bufferTimeMultiplier, Settings.catchupSpeed, Settings.slowdownSpeed,
            ref driftAverage, Settings.catchupNegativeThreshold, Settings.catchupPositiveThreshold, ref deliveryTimeAverage);
    }

    private void ApplySnapshot(TransformSnapshot snapshot)
    {
        var b = body!;
        if (b.BodyType == BodyType.Static)
        {
            if (!warnedStatic) World.Log.Warning($"'{Owner.Name}' has a static body; its snapshots are not applied.");
            warnedStatic = true;
            return;
        }
        b.Velocity = snapshot.velocity;
        b.AngularVelocity = snapshot.angularVelocity;
        Transform.SetPose(new Vector3(snapshot.position, 0f), snapshot.rotation);
    }

    private void SendTeleport(byte call, Vector2 position, float rotation)
    {
        var args = CallArguments();
        args.WriteVector2(position);
        args.WriteQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathX.Deg2Rad));
        args.WriteDouble(NetworkManager.Time.LocalTime);
        if (call == TeleportClientRpc) SendClientRpc(call, args);
        else SendServerRpc(call, args);
    }

    private void OnTeleportFromHost(ref NetReader args)
    {
        var position = args.ReadVector2();
        var rotation = AngleOf(args.ReadQuaternion());
        var hostTime = args.ReadDouble();
        if (!WithinPositionLimit(position))
        {
            Refuse("teleport", $"A teleport of '{Owner.Name}' beyond the position limit was dropped.");
            return;
        }
        ApplyTeleport(position, rotation);
        if (IsServer)
        {
            if (!IsOwner) teleportsAwaitingOwner++;
            return;
        }
        if (IsOwner) SendTeleport(TeleportServerRpc, position, rotation);
        else teleportFence = Math.Max(teleportFence, hostTime);
    }

    private bool OnTeleportFromOwner(ref NetReader args, ulong sender)
    {
        var position = args.ReadVector2();
        var rotation = AngleOf(args.ReadQuaternion());
        var ownerTime = args.ReadDouble();
        if (!WithinPositionLimit(position) || !NotAhead(ownerTime)) return false;
        teleportFence = Math.Max(teleportFence, ownerTime);
        // The owner's answer to a teleport of the host's: the copy is already there, and an answer to an earlier
        // one, late, would move it back.
        if (teleportsAwaitingOwner > 0) teleportsAwaitingOwner--;
        else ApplyTeleport(position, rotation);
        return true;
    }

    private void OnSetVelocity(ref NetReader args)
    {
        var velocity = args.ReadVector2();
        if (IsOwner && body != null) body.Velocity = velocity;
    }

    private void ApplyTeleport(Vector2 position, float rotation)
    {
        Clear();
        if (Body is { } b) b.Teleport(position, rotation);
        else Transform.SetPose(new Vector3(position, Transform.Position.Z), rotation);
    }

    // Farther apart than the faster of their speeds covers between their times, and then some: a teleport.
    private bool IsJump(TransformSnapshot from, TransformSnapshot to)
    {
        var reach = MathF.Max(from.velocity.Length(), to.velocity.Length()) * (float)(to.remoteTime - from.remoteTime) + tuning!.JumpTolerance;
        return Vector2.DistanceSquared(from.position, to.position) > reach * reach;
    }

    // A turn about the z axis, in degrees.
    private static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * MathX.Rad2Deg;

    /// <summary>True when <paramref name="position"/> lies within the limit a replicated position may take.</summary>
    public static bool WithinPositionLimit(Vector2 position) => SnapshotTuning.Shipped is not { } limits ||
        MathF.Abs(position.X) <= limits.PositionLimit && MathF.Abs(position.Y) <= limits.PositionLimit;

    // On the host, a time the owner sent: its clock started after the host's, so an honest one is not ahead of it.
    // One far ahead would fence out every snapshot the owner sends after it, and the copy would stand still.
    private bool NotAhead(double ownerTime) => tuning == null || ownerTime <= NetworkManager.Time.LocalTime + tuning.TimeLeadLimit;

    private bool WithinLimits(TransformSnapshot s) =>
        WithinPositionLimit(s.position) && s.velocity.Length() <= tuning!.SpeedLimit && MathF.Abs(s.angularVelocity) <= tuning.AngularSpeedLimit;
}
