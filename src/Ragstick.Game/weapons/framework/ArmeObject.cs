using Ragstick.Engine.Audio;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Contact sounds: <see cref="soundClash"/> when a weapon clashes (played by its contact handler),
/// <see cref="soundHit"/> when a body touches a map hazard. One clip is picked at random each time.
/// </summary>
public sealed class ArmeObject
{
    public AudioClip[] soundClash { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] soundHit { get; init; } = Array.Empty<AudioClip>();
}
