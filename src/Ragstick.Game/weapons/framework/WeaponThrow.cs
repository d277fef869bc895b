using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// An ability that throws the weapon itself lets go of the fighter's joint, moves the weapon from its held
/// layer to its team's launched layer and lets portals move it; when it comes back, the reverse.
/// </summary>
public static class WeaponThrow
{
    public static void Throw(SceneObject weapon, Joint? joint, teleportable? marker)
    {
        if (joint != null) joint.Enabled = false;
        weapon.Layer = TeamLayers.HeldToLaunched(weapon.Layer);
        if (marker != null) marker.Enabled = true;
    }

    public static void Return(SceneObject weapon, Joint? joint, teleportable? marker)
    {
        weapon.Layer = TeamLayers.LaunchedToHeld(weapon.Layer);
        if (marker != null) marker.Enabled = false;
        if (joint != null) joint.Enabled = true;
    }
}
