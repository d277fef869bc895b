using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>Every built weapon, equipped by fighters of other teams than the one its template is authored for.</summary>
public class WeaponLayerTests
{
    [Theory]
    [MemberData(nameof(WeaponCases.Kits), MemberType = typeof(WeaponCases))]
    public void Every_collider_of_an_equipped_weapon_is_on_its_team_s_layers(string template)
    {
        var kit = WeaponKits.Find(template)!;
        foreach (var team in new[] { 1, 3 })
        {
            using var w = new ArmedWorld();
            var fighter = w.AddFighter("Holder", team, Vector2.Zero);
            var weapon = w.Arm<WEAPON_CLASS>(fighter, kit.Build(w.Sprites), BodySlots.SecondHand);
            // Parts that hang on their own from the hand are the fighter's children, next to the weapon.
            var colliders = fighter.Root.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => c.Owner.Tag == weapon.Owner.Tag || c.Owner.IsDescendantOf(weapon.Owner));
            // Held parts on the team's held layer, effects kept on the weapon on its launched layer: never another team's.
            Assert.All(colliders, c => Assert.True(TeamLayers.TeamOfHeld(c.Owner.Layer) == team || TeamLayers.TeamOfLaunched(c.Owner.Layer) == team,
                $"{c.Owner.Name} of the {template} is on layer {c.Owner.Layer} for team {team}"));
        }
    }
}
