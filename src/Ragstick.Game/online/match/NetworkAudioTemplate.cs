using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Builds the online audio manager in the loaded scene: its object with the music source (looping), the match
/// sounds' source and the interface sounds' source, and its clips from the sound table and the game's clip library.
/// A sound the table lacks, or whose clip the library lacks, is logged and stays silent.
/// </summary>
public static class NetworkAudioTemplate
{
    public const string Name = "NetworkAudioManager";

    public static NetworkAudioManager Build(GameWorld world, OnlineAudioTuning? sounds)
    {
        var root = world.CreateObject(Name);
        var manager = root.AddComponent(new NetworkAudioManager
        {
            MusicSource = Source(world, root, "Music", loop: true),
            SoundEffectSource = Source(world, root, "SoundEffects", loop: false),
            UISoundSource = Source(world, root, "InterfaceSounds", loop: false),
        });
        if (sounds == null)
        {
            world.Log.Error($"The online match is silent: {OnlineAudioTuning.FileName} did not load.");
            return manager;
        }
        manager.UISoundSource!.Volume = sounds.InterfaceVolume;
        var library = world.Audio.Clips;
        foreach (var sound in Enum.GetValues<OnlineSound>())
        {
            if (!sounds.Clips.TryGetValue(sound, out var name)) world.Log.Error($"The online sound {sound} has no clip in {OnlineAudioTuning.FileName}; it is silent.");
            else manager.Clips[(int)sound] = Clip(world, library, name);
        }
        manager.WeaponSoundData = new WeaponSoundData { SoundHit = Set(world, library, sounds.WeaponHits), SoundClash = Set(world, library, sounds.WeaponClashes) };
        manager.ArenaSoundData = new WeaponSoundData { SoundHit = Set(world, library, sounds.DeathZoneHits) };
        return manager;
    }

    private static AudioSource Source(GameWorld world, SceneObject parent, string name, bool loop) =>
        world.CreateObject(name, parent).AddComponent(new AudioSource { Loop = loop });

    private static AudioClip? Clip(GameWorld world, ClipLibrary library, string name)
    {
        if (library.Contains(name)) return library.Get(name);
        world.Log.Error($"The online sound table names a clip '{name}' the game does not have; it is silent.");
        return null;
    }

    private static AudioClip[] Set(GameWorld world, ClipLibrary library, string[] names)
    {
        var clips = new List<AudioClip>(names.Length);
        foreach (var name in names)
            if (Clip(world, library, name) is { } clip) clips.Add(clip);
        return clips.ToArray();
    }
}
