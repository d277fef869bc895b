namespace Ragstick.Engine.Assets;

public enum AssetStatus { Pending, Succeeded, Failed, Released }

/// <summary>One load request of the <see cref="AssetCatalogue"/>: its key, state and, once done, the asset or the failure.</summary>
public abstract class AssetHandle
{
    private protected AssetHandle(AssetCatalogue catalogue, string key, long requestedFrame, Component? owner)
    {
        Catalogue = catalogue;
        Key = key;
        RequestedFrame = requestedFrame;
        Owner = owner;
    }

    public string Key { get; }

    /// <summary>The frame in which the load was asked for; it completes in a later one.</summary>
    public long RequestedFrame { get; }

    public AssetStatus Status { get; private protected set; }
    public bool IsDone => Status is AssetStatus.Succeeded or AssetStatus.Failed;
    public bool Succeeded => Status == AssetStatus.Succeeded;

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private protected set; }

    internal AssetCatalogue Catalogue { get; }

    /// <summary>The component whose destruction cancels the completion, or null.</summary>
    internal Component? Owner { get; }

    internal abstract Type AssetType { get; }
    internal abstract void Succeed(object asset);
    internal abstract void Fail(string error);
    internal abstract void InvokeCompleted();
    internal abstract void MarkReleased();

    public override string ToString() => $"{Key} ({Status})";
}

public sealed class AssetHandle<T> : AssetHandle where T : class
{
    private Action<AssetHandle<T>>? completed;

    internal AssetHandle(AssetCatalogue catalogue, string key, long requestedFrame, Component? owner, Action<AssetHandle<T>>? completed)
        : base(catalogue, key, requestedFrame, owner) => this.completed = completed;

    /// <summary>The loaded asset (a template for scene objects); null unless the load succeeded and is not released.</summary>
    public T? Asset { get; private set; }

    internal override Type AssetType => typeof(T);

    internal override void Succeed(object asset)
    {
        Asset = (T)asset;
        Status = AssetStatus.Succeeded;
    }

    internal override void Fail(string error)
    {
        Error = error;
        Status = AssetStatus.Failed;
    }

    internal override void InvokeCompleted()
    {
        var handler = completed;
        completed = null;
        handler?.Invoke(this);
    }

    internal override void MarkReleased()
    {
        Asset = null;
        completed = null;
        Status = AssetStatus.Released;
    }
}
