using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena code of one weapon kind: it builds the template a fighter carries in a match. A kind of the weapon
/// table without a kit has no match template.
/// </summary>
public abstract class ArenaWeaponKit
{
    public abstract WeaponKind Kind { get; }

    /// <summary>The detached template of the weapon object, from its catalogue entry.</summary>
    public abstract SceneObject BuildPrefab(GameWorld world, SO_BaseWeapon weapon);

    /// <summary>Every kit of the game, in kind order.</summary>
    public static IReadOnlyList<ArenaWeaponKit> All { get; } = typeof(ArenaWeaponKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(ArenaWeaponKit)) && !t.IsAbstract)
        .Select(t => (ArenaWeaponKit)Activator.CreateInstance(t)!)
        .OrderBy(k => k.Kind)
        .ToArray();
}
