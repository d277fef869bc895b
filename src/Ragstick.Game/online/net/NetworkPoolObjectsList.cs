namespace Ragstick.Game.Online.Net;

/// <summary>The templates the online scene's object pool keeps instances of, set up with the scene.</summary>
public sealed class NetworkPoolObjectsList
{
    public List<PoolConfigObject> Entries { get; init; } = [];
}
