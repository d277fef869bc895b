/*
 * Drives the online audio manager through its public calls and checks what reaches a recording
 * audio backend. The Manager helper builds it from the shipped sound table, initialises it and
 * runs one frame. A playback test then asks for a sound, runs another frame and reads the recorded
 * starts, comparing clip, volume and looping with the table. Stored volumes have to be written
 * before the helper runs, and the test without a table builds its manager by hand.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online audio manager built from the shipped sound table, heard through the recording backend.</summary>
public sealed class NetworkAudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so stored volumes and recorded
    /// sounds do not carry over from one theory row to the next.
    /// </summary>
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private NetworkAudioManager Manager()
    {
        var manager = NetworkAudioTemplate.Build(w.World, OnlineAudioTuning.Shipped);
        manager.Init();
        w.Runner.RunFrames(1);
        return manager;
    }

    private NullAudioBackend Heard => (NullAudioBackend)w.World.Audio.Backend;

    /// <summary>
    /// Filtered anew at each read, so it gives the starts recorded since the backend was last
    /// cleared, not just those of the latest frame.
    /// </summary>
    private IEnumerable<AudioRecord> Started => Heard.Records.Where(r => r.Kind == AudioEventKind.Start);

    private static string ClipName(OnlineSound sound) => OnlineAudioTuning.Shipped!.Clips[sound];

    // stored music and effect volumes (none: -1) → what the music and the match sounds play at
    [Theory]
    [InlineData(-1f, -1f, 0.1f, 0.125f)]
    [InlineData(0.6f, -1f, 0.6f, 0.125f)]
    [InlineData(-1f, 0.9f, 0.1f, 0.9f)]
    [InlineData(0f, 1f, 0f, 1f)]
    public void The_music_and_match_sounds_take_the_stored_classic_volumes(float music, float effects, float musicVolume, float effectVolume)
    {
        var prefs = w.World.Storage.Preferences;
        // A negative row value leaves the key unwritten, so the manager falls back to 0.1 for
        // music or 0.125 for effects. Zero is written and must be kept: the last row expects 0 for
        // the music, not 0.1.
        if (music >= 0f) prefs.SetFloat(StoredKeys.VolumeMusic, music);
        if (effects >= 0f) prefs.SetFloat(StoredKeys.VolumeSoundEffect, effects);

        var manager = Manager();

        Assert.Equal(musicVolume, manager.MusicSource!.Volume);
        Assert.Equal(effectVolume, manager.SoundEffectSource!.Volume);
        // The interface source keeps the table's volume even in the rows that store an effect
        // volume.
        Assert.Equal(OnlineAudioTuning.Shipped!.InterfaceVolume, manager.UISoundSource!.Volume);
    }

    [Fact]
    public void The_game_music_asked_twice_plays_on_and_the_menu_music_always_starts_again()
    {
        var manager = Manager();
        manager.PlayGameMusic();
        w.Runner.RunFrames(1);
        manager.PlayGameMusic();
        w.Runner.RunFrames(1);
        Assert.Single(Started, r => r.Clip == ClipName(OnlineSound.GameMusic));
        Assert.True(manager.MusicSource!.Loop);

        manager.PlayMenuMusic();
        w.Runner.RunFrames(1);
        manager.PlayMenuMusic();
        w.Runner.RunFrames(1);
        Assert.Equal(2, Started.Count(r => r.Clip == ClipName(OnlineSound.MenuMusic)));

        manager.PlayGameMusic();
        w.Runner.RunFrames(1);
        // The menu music has played in between, so this request is a real change of track and adds
        // a second start to the one counted above.
        Assert.Equal(2, Started.Count(r => r.Clip == ClipName(OnlineSound.GameMusic)));
    }

    [Fact]
    public void Mute_silences_the_music_match_and_interface_sounds_together_and_unmute_brings_them_back()
    {
        var manager = Manager();
        AudioSource[] sources = [manager.MusicSource!, manager.SoundEffectSource!, manager.UISoundSource!];

        manager.Mute();
        Assert.All(sources, s => Assert.True(s.Mute));
        manager.Unmute();
        Assert.All(sources, s => Assert.False(s.Mute));
    }

    // a sound → the source it plays on and its volume scale
    public static TheoryData<Action<NetworkAudioManager>, OnlineSound, bool, float> OneShots => new()
    {
        { m => m.PlayKnockout(1f), OnlineSound.Knockout, true, 1f },
        { m => m.PlayPowerJump(0.5f), OnlineSound.PowerJump, true, 0.5f },
        { m => m.PlaySwordDashSound(0.8f), OnlineSound.DashSound, true, 0.8f },
        { m => m.PlayGunShotSound(), OnlineSound.GunShot, true, 1f },
        { m => m.PlayBombWeaponMegaExplosionSound(), OnlineSound.BombMegaExplosion, true, 1f },
        { m => m.PlayLevelUpSound(0.5f), OnlineSound.LevelUpSound, false, 0.5f },
        { m => m.PlayReadyGoSound(1f), OnlineSound.ReadyGoSound, false, 1f },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_sound_plays_its_clip_once_on_its_source(Action<NetworkAudioManager> play, OnlineSound sound, bool matchSound, float scale)
    {
        var manager = Manager();
        var source = matchSound ? manager.SoundEffectSource! : manager.UISoundSource!;

        play(manager);
        w.Runner.RunFrames(1);

        // Single also fails when the call starts two clips, or when something else begins to play
        // in the same frame.
        var start = Assert.Single(Started);
        Assert.Equal(ClipName(sound), start.Clip);
        // The scale multiplies the source's own volume: with nothing stored, the power jump is
        // expected at 0.125 * 0.5 = 0.0625.
        Assert.Equal(source.Volume * scale, start.Volume, 4);
        Assert.False(start.Loop);
    }

    // a random sound → the clips it draws from; 600 draws land on each about as often
    public static TheoryData<Action<NetworkAudioManager>, string[]> RandomSounds => new()
    {
        { m => m.PlayWeaponHitRandom(0.7f), OnlineAudioTuning.Shipped!.WeaponHits },
        { m => m.PlayWeaponClashRandom(0.7f), OnlineAudioTuning.Shipped!.WeaponClashes },
        { m => m.PlayRandomDeathZoneHitSound(1f), OnlineAudioTuning.Shipped!.DeathZoneHits },
        { m => m.PlayRandomCollisionSound(1f), [ClipName(OnlineSound.CollisionSound1), ClipName(OnlineSound.CollisionSound2), ClipName(OnlineSound.CollisionSound3)] },
    };

    [Theory]
    [MemberData(nameof(RandomSounds))]
    public void A_random_sound_draws_evenly_from_its_set(Action<NetworkAudioManager> play, string[] set)
    {
        var manager = Manager();
        const int draws = 600;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < draws; i++)
        {
            // Cleared before each draw, so that Single below sees this draw's start alone.
            Heard.Clear();
            play(manager);
            w.Runner.RunFrames(1);
            var clip = Assert.Single(Started).Clip;
            counts[clip] = counts.GetValueOrDefault(clip) + 1;
        }

        // A clip that is never drawn has no entry in the counts, so the range check below could
        // not notice it; comparing the sets does, and also catches a clip from outside the set.
        Assert.Equal(set.ToHashSet(), counts.Keys.ToHashSet());
        // With the three collision clips the even share is 600 / 3 = 200, and each count may lie
        // between 150 and 250.
        var even = draws / set.Length;
        Assert.All(counts.Values, n => Assert.InRange(n, even * 0.75, even * 1.25));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays()
    {
        var first = Manager();
        // Built in the same world while the first is alive; the duplicate must destroy its own
        // object and leave the shared instance alone.
        var second = Manager();
        w.Runner.RunFrames(1);

        Assert.Same(first, NetworkAudioManager.Instance);
        Assert.True(second.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
    }

    [Fact]
    public void Without_its_sound_table_the_online_match_is_silent()
    {
        // The helper passes the shipped table, so this manager is built directly with null and
        // taken through the same Init and first frame.
        var manager = NetworkAudioTemplate.Build(w.World, null);
        manager.Init();
        w.Runner.RunFrames(1);

        manager.PlayGameMusic();
        manager.PlayKnockout(1f);
        manager.PlayWeaponHitRandom(1f);
        w.Runner.RunFrames(1);

        Assert.Empty(Started);
        Assert.True(w.Logged(LogLevel.Error, "silent"));
    }
}
