using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>Makes the field or grab object an ability of the magnet keeps: a copy of one of its templates, tied to the magnet's owner.</summary>
internal static class MagnetFields
{
    /// <summary>
    /// A copy of template <paramref name="slot"/> under <paramref name="parent"/> at <paramref name="localPosition"/>
    /// (free in the scene when the parent is null), its effect tied to the magnet's body, fighter and team. Null
    /// (logged) when the list has no such template.
    /// </summary>
    public static SceneObject? Make(WeaponAbility ability, ParticleConteneur? list, int slot, SceneObject? parent, Vector3 localPosition, Body? magnet, PlayerDirection player, int team)
    {
        var templates = list?.PartEclat;
        if (templates == null || slot < 0 || slot >= templates.Length || templates[slot] == null)
        {
            ability.World.Log.Error($"{ability.Owner.Name}'s {ability.GetType().Name} has no field template {slot}; it shows none.");
            return null;
        }
        var copy = ability.CopyOf(slot, templates[slot], parent);
        if (parent != null) copy.Transform.LocalPosition = localPosition;
        if (copy.GetComponent<EFFECT_CLASS>() is { } effect && magnet != null) effect.Init(magnet, player, team);
        return copy;
    }
}
