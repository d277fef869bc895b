using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Base of projectiles and effects launched by abilities (and of a weapon's own effect component). Templates are
/// authored from team 0's side; <see cref="Init"/> ties a fresh copy to its owner and turns it to the owner's team.
/// </summary>
public abstract class EFFECT_CLASS : Component
{
    /// <summary>Called once on every created copy: <paramref name="owner"/> is the body that launched it (the weapon's, as a rule).</summary>
    public virtual void Init(Body owner, PlayerDirection player, int team) { }
}
