using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>
/// The freezing touch of an ice shot: the first fighter body part to enter its area freezes its fighter for
/// <see cref="TimeCongel"/> physics steps and uses the shot up. Anything else (the map, weapons) leaves the shot
/// flying, still able to freeze.
/// </summary>
public sealed class GlaciatEffect : Component
{
    public int TimeCongel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TeamLayers.TeamOfBody(other.Owner.Layer) < 0) return;
        var fighter = other.Owner.Parent?.GetComponent<CharHP>();
        if (fighter == null) return;
        fighter.congelat(TimeCongel);
        Owner.SetActive(false);
    }
}
