using Ragstick.Engine;

namespace Ragstick.Game.Online.Net;

/// <summary>One pooled template (its root carries a <c>NetworkObject</c>) and how many instances are made in advance.</summary>
public readonly record struct PoolConfigObject(SceneObject Template, int PrewarmCount);
