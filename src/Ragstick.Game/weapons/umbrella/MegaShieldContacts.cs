using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>Passes every contact the mega shield's own body takes on to the ability that spins it.</summary>
public sealed class MegaShieldContacts : Component
{
    public umbrellaMegaShield? shield;

    protected override void OnCollisionEnter(Collision collision) => shield?.TakeContact();

    protected override void OnTriggerEnter(Collider other) => shield?.TakeContact();
}
