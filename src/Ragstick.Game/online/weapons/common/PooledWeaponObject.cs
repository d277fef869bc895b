using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A replicated object a weapon's abilities take from the scene's pool (a shot, a portal, a wall): the key both peers
/// register its template under, the template (a <c>NetworkObject</c> at its root) and how many copies are made ahead.
/// </summary>
public sealed record PooledWeaponObject(string Key, SceneObject Template, int PrewarmCount);
