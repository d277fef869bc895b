using System.Numerics;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Net;

/// <summary>
/// The state of one rigid body at a moment of its owner's network clock, as sent once a network tick: 44 bytes,
/// little-endian, unpadded, in the order of the members below (tick, arrival time, send time, position, velocity,
/// angle in degrees, angular velocity).
/// </summary>
public struct TransformSnapshot : ISnapshot
{
    public const int Size = 44;

    /// <summary>The snapshot as call arguments: each float must be finite, which the receiver checks before it reads.</summary>
    public static readonly NetArg[] Layout =
        [NetArg.Int32, NetArg.Double, NetArg.Double, NetArg.Vector2, NetArg.Vector2, NetArg.Float, NetArg.Float];

    /// <summary>The sender's network tick when taken; playback does not use it.</summary>
    public int tick { get; set; }

    /// <summary>The receiver's network time at arrival; sent as 0 and set by the receiver.</summary>
    public double localTime { get; set; }

    public double remoteTime { get; set; }
    public Vector2 position { get; set; }
    public Vector2 velocity { get; set; }
    public float rotation { get; set; }
    public float angularVelocity { get; set; }

    /// <summary>
    /// The state a fraction t of the way from one snapshot to the next (t in single precision; the angle linearly,
    /// without wrapping); its times and tick are 0.
    /// </summary>
    public static TransformSnapshot Interpolate(TransformSnapshot from, TransformSnapshot to, double t)
    {
        var f = (float)t;
        return new TransformSnapshot
        {
            position = from.position + (to.position - from.position) * f,
            velocity = from.velocity + (to.velocity - from.velocity) * f,
            rotation = from.rotation + (to.rotation - from.rotation) * f,
            angularVelocity = from.angularVelocity + (to.angularVelocity - from.angularVelocity) * f,
        };
    }

    public readonly void Write(NetWriter writer)
    {
        writer.WriteInt32(tick);
        writer.WriteDouble(localTime);
        writer.WriteDouble(remoteTime);
        writer.WriteVector2(position);
        writer.WriteVector2(velocity);
        writer.WriteFloat(rotation);
        writer.WriteFloat(angularVelocity);
    }

    public static TransformSnapshot Read(ref NetReader reader) => new()
    {
        tick = reader.ReadInt32(),
        localTime = reader.ReadDouble(),
        remoteTime = reader.ReadDouble(),
        position = reader.ReadVector2(),
        velocity = reader.ReadVector2(),
        rotation = reader.ReadFloat(),
        angularVelocity = reader.ReadFloat(),
    };
}
