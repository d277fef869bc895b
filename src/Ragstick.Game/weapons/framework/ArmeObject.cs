using Ragstick.Engine.Audio;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>A weapon's contact sounds: clips for a strike on another weapon and for a strike on a body part.</summary>
public sealed class ArmeObject
{
    public AudioClip[] soundClash = Array.Empty<AudioClip>();
    public AudioClip[] soundHit = Array.Empty<AudioClip>();
}
