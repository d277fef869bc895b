namespace Ragstick.Engine.Net;

/// <summary>Who may change a replicated variable once its object is spawned.</summary>
public enum NetworkVariableWriter
{
    /// <summary>Only the host.</summary>
    Server,
    /// <summary>Only the object's owner (the host accepts it only from the owner, and only valid values).</summary>
    Owner,
}

/// <summary>The part of a replicated variable the session sees, whatever its value type.</summary>
public abstract class NetworkVariableBase : IPerCopyValue
{
    protected NetworkVariableBase(NetworkVariableWriter writer) => Writer = writer;

    public NetworkVariableWriter Writer { get; }

    internal NetworkBehaviour? Behaviour { get; set; }

    internal int Index { get; set; }

    internal abstract void Write(NetWriter writer);

    /// <summary>Reads a value and applies it, raising the change hook; false (nothing changed) when malformed.</summary>
    internal abstract bool TryApply(ref NetReader reader);

    /// <summary>Reads a value without applying it; false when malformed or not finite.</summary>
    internal abstract bool Check(ref NetReader reader);

    public abstract object CopyForClone();
}

/// <summary>
/// A value every peer reads and the host (or the owner) writes; every change reaches the other peer in the
/// reliable stream and raises <see cref="OnValueChanged"/> on each peer with the previous and new values.
/// </summary>
public sealed class NetworkVariable<T> : NetworkVariableBase
{
    private static readonly INetValueCodec<T> Codec = NetValueCodecs.For<T>();
    private T value;

    public NetworkVariable(T initial = default!, NetworkVariableWriter writer = NetworkVariableWriter.Server) : base(writer) =>
        value = initial;

    public event Action<T, T>? OnValueChanged;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            if (Behaviour is { IsSpawned: true } b && !b.NetworkManager.MayWrite(this)) return;
            var previous = this.value;
            this.value = value;
            OnValueChanged?.Invoke(previous, value);
            if (Behaviour is { IsSpawned: true } spawned) spawned.NetworkManager.SendVariable(this);
        }
    }

    internal override void Write(NetWriter writer) => Codec.Write(writer, value);

    internal override bool TryApply(ref NetReader reader)
    {
        if (!Codec.TryRead(ref reader, out var read)) return false;
        if (EqualityComparer<T>.Default.Equals(value, read)) return true;
        var previous = value;
        value = read;
        OnValueChanged?.Invoke(previous, read);
        return true;
    }

    internal override bool Check(ref NetReader reader) => Codec.TryRead(ref reader, out _);

    public override object CopyForClone() => new NetworkVariable<T>(value, Writer);

    public override string ToString() => $"{value}";
}
