using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The sounds every weapon shares (the clash and hit sets of the contact handlers) and the lookup of a clip by
/// name; each weapon names its own sounds in its kit. Templates are built inside the running world that asked
/// for them, so clips come from that world's library.
/// </summary>
public static class WeaponSounds
{
    // The contact handler never picks the last clip of a set, so each set ends with a repeat.
    private static readonly string[] Clashes = { "Clash1", "Clash2", "Clash1" };
    private static readonly string[] Hits = { "Hit1", "Hit2", "Hit1" };

    /// <summary>The clip of that name in the current world's library; none (silence) outside a world.</summary>
    public static AudioClip? Clip(string name) => GameWorld.Current?.Audio.Clips.Get(name);

    /// <summary>The clash and hit sounds every weapon's contact handler plays.</summary>
    public static ArmeObject ContactSounds() => new()
    {
        soundClash = Clips(Clashes),
        soundHit = Clips(Hits),
    };

    private static AudioClip[] Clips(string[] names)
    {
        if (GameWorld.Current?.Audio.Clips is not { } library) return Array.Empty<AudioClip>();
        return names.Select(library.Get).ToArray();
    }
}
