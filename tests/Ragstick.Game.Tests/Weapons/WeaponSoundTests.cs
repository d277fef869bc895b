/*
 * Builds the template of a weapon without arming a fighter and checks that its abilities and
 * contact handler hold real sounds. Ability clips are found by reflection, so a new public clip
 * field on an ability is covered without a change here.
 */
using System.Reflection;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class WeaponSoundTests
{
    [Theory]
    [MemberData(nameof(WeaponCases.Kits), MemberType = typeof(WeaponCases))]
    public void Every_ability_and_contact_handler_of_a_built_weapon_has_its_sounds(string weapon)
    {
        using var w = new ArmedWorld();
        var template = WeaponKits.Find(weapon)!.Build(w.Sprites);

        // A field that holds this clip fails just as a null one does.
        var missing = w.World.Audio.Clips.Get(ClipLibrary.Missing);
        var clipFields = template.GetComponentsInChildren<ABILITY_CLASS>(includeInactive: true)
            .SelectMany(a => a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(f => f.FieldType == typeof(AudioClip))
                .Select(f => (Ability: a.GetType().Name, f.Name, Clip: (AudioClip?)f.GetValue(a))))
            .ToList();
        // Assert.All passes on an empty list, so without this line a template with no clip fields
        // would slip through.
        Assert.NotEmpty(clipFields);
        Assert.All(clipFields, c => Assert.True(c.Clip != null && c.Clip != missing, $"{c.Ability}.{c.Name} has no sound"));

        var handler = template.GetComponentInChildren<CollisionWeapon>(includeInactive: true)!;
        Assert.True(handler.Arme_Data!.soundClash.Length > 1);
        Assert.True(handler.Arme_Data.soundHit.Length > 1);
        Assert.False(w.World.Log.Contains(LogLevel.Error, "clip table"));
    }
}
