using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// One weapon a player can pick online: its kind and the template the host spawns for a fighter. The template is a
/// replicated object registered on both peers under <see cref="Key"/>, with a <see cref="NetworkWeaponBase"/> at its root.
/// </summary>
public sealed record WeaponDefinition(NetworkWeaponType Type, string Key, SceneObject Prefab)
{
    /// <summary>The objects its abilities take from the scene's pool, which the match registers and pools.</summary>
    public IReadOnlyList<PooledWeaponObject> Pooled { get; init; } = [];
}
