using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Base of projectiles and effects launched by abilities; authored for team 0 and retargeted by <see cref="Init"/>.</summary>
public abstract class EFFECT_CLASS : Component
{
    public virtual void Init(Body owner, PlayerDirection player, int team) { }
}
