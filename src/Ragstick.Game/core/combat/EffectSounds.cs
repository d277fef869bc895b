using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.Combat;

/// <summary>One-shot effect sounds that stay silent instead of failing when a clip, a set or the source is missing.</summary>
public static class EffectSounds
{
    /// <summary>
    /// A clip of a weapon's sound set: index random(0, random(0, n)), both ranges excluding their top, so the last
    /// clip of a set of two or more never plays. An empty or missing set gives nothing.
    /// </summary>
    public static AudioClip? PickFromSet(GameRandom random, AudioClip[]? set)
    {
        if (set is not { Length: > 0 }) return null;
        return set[random.Range(0, random.Range(0, set.Length))];
    }

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/> when both exist and the source can play.</summary>
    public static void Play(AudioSource? source, AudioClip? clip, float volume = 1f)
    {
        if (clip is null || source is not { IsDestroyed: false, IsActiveAndEnabled: true }) return;
        source.PlayOneShot(clip, volume);
    }
}
