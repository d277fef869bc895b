using Ragstick.Engine.Audio;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>A set of hit and clash sounds of the online match, from which one is drawn at each hit or clash.</summary>
public sealed class WeaponSoundData
{
    public AudioClip[] SoundHit = [];
    public AudioClip[] SoundClash = [];
}
