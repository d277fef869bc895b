using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The sounds weapons play, by clip name in the clip table. Templates are built inside the running world
/// that asked for them, so clips come from that world's library.
/// </summary>
public static class WeaponSounds
{
    public const string GunShot = "GunShot";
    public const string GunVolley = "GunVolley";
    public const string CannonGreen = "CannonGreen";
    public const string CannonLaser = "CannonLaser";
    public const string CannonCharge = "CannonCharge";
    public const string CannonBomb = "CannonBomb";
    public const string CannonStream = "CannonStream";
    public const string ShieldGrow = "ShieldGrow";
    public const string ShieldThrow = "ShieldThrow";
    public const string ShieldWave = "ShieldWave";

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
