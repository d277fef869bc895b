using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The projectile and effect templates of a weapon, which its abilities copy into their pools. Abilities
/// read fixed slots or the slot of the type number they are activated with.
/// </summary>
public sealed class ParticleConteneur
{
    public SceneObject[] PartEclat { get; init; } = Array.Empty<SceneObject>();
}
