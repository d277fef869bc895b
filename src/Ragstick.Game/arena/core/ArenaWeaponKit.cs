using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Weapons;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena code of one weapon kind: its numbers, the template a fighter carries in a match and its pictures. A kind
/// of the weapon table without a kit, or whose data file is damaged (logged when it is read), has no match template.
/// </summary>
public abstract class ArenaWeaponKit
{
    public abstract WeaponKind Kind { get; }

    /// <summary>The weapon's numbers; null when its data file is damaged.</summary>
    public abstract ArenaWeaponTuning? Tuning { get; }

    /// <summary>The detached template of the weapon object, from its catalogue entry; none while its data file is damaged.</summary>
    public abstract SceneObject? BuildPrefab(GameWorld world, SO_BaseWeapon weapon);

    /// <summary>The pictures only this weapon uses.</summary>
    public abstract IEnumerable<Sprite> Sprites();

    /// <summary>Every kit of the game, in kind order.</summary>
    public static IReadOnlyList<ArenaWeaponKit> All { get; } = typeof(ArenaWeaponKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(ArenaWeaponKit)) && !t.IsAbstract)
        .Select(t => (ArenaWeaponKit)Activator.CreateInstance(t)!)
        .OrderBy(k => k.Kind)
        .ToArray();

    /// <summary>The kit of <paramref name="kind"/>; none when the kind has no arena code.</summary>
    public static ArenaWeaponKit? Of(WeaponKind kind) => All.FirstOrDefault(k => k.Kind == kind);

    /// <summary>Registers the shared weapon pictures and every kit's own.</summary>
    public static void InstallPictures(GameWorld world)
    {
        foreach (var sprite in ArenaWeaponPictures.Shared()) world.Graphics.Sprites.Add(sprite);
        foreach (var kit in All)
            foreach (var sprite in kit.Sprites()) world.Graphics.Sprites.Add(sprite);
    }
}
