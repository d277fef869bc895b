namespace Ragstick.Engine.Assets;

/// <summary>Decides when and in which order the catalogue's waiting loads complete, and which fail.</summary>
public abstract class AssetDelivery
{
    /// <summary>
    /// Adds to <paramref name="ready"/>, in completion order, the loads that complete in this frame, taken
    /// from <paramref name="waiting"/> (in request order; every one was asked for in an earlier frame).
    /// </summary>
    public abstract void SelectReady(IReadOnlyList<AssetHandle> waiting, List<AssetHandle> ready);

    /// <summary>The failure text for a key whose loads are made to fail, or null.</summary>
    public virtual string? ForcedFailure(string key) => null;
}

/// <summary>The usual delivery: every load completes in the frame after its request, in request order.</summary>
public sealed class NextFrameDelivery : AssetDelivery
{
    public override void SelectReady(IReadOnlyList<AssetHandle> waiting, List<AssetHandle> ready) => ready.AddRange(waiting);
}
