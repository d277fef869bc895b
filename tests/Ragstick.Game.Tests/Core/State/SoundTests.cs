/*
 * Checks which audio source the game's sound components play through, and how loud. Each test gets
 * its own world, made current and given a GameManager before any sound component is added. The
 * components publish shared sources through the static soundEffectManag.soundSfx and
 * musicManag.musicSource, so the tests reach them from there and not only from the objects they
 * build. What was really played is read from the records of the null audio backend, after a frame
 * has run.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

public sealed class SoundTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly GameWorld world;
    /// <summary>
    /// Holds the world's turn as the current one; disposing it ends that turn.
    /// </summary>
    private readonly IDisposable current;
    private readonly GameManager gm;

    public SoundTests()
    {
        world = folder.NewWorld();
        current = world.MakeCurrent();
        gm = world.CreateObject("GameManager").AddComponent<GameManager>();
    }

    /// <summary>
    /// The world stops being current before the folder it was made from is disposed.
    /// </summary>
    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The cast fails at once if the test world is ever given another backend, whose output could
    /// not be inspected.
    /// </summary>
    private NullAudioBackend Backend => (NullAudioBackend)world.Audio.Backend;

    private AudioSource Source(string name) => world.CreateObject(name).AddComponent<AudioSource>();

    [Fact]
    public void The_latest_created_effects_source_is_the_shared_one()
    {
        var first = world.CreateObject("Effects A").AddComponent<soundEffectManag>();
        var second = world.CreateObject("Effects B").AddComponent<soundEffectManag>();

        // Both objects are still alive, so the second holds the place because it came later, not
        // because the first went away.
        Assert.Same(second.GetComponent<AudioSource>(), soundEffectManag.soundSfx);
        Assert.NotSame(first.GetComponent<AudioSource>(), soundEffectManag.soundSfx);
    }

    [Fact]
    public void When_its_scene_goes_the_shared_source_falls_back_to_one_that_survives_scene_loads()
    {
        var effects = world.CreateObject("Effects").AddComponent<soundEffectManag>();
        var stale = effects.GetComponent<AudioSource>();
        // Replacing the scene takes the Effects object with it, which leaves the source in stale
        // without a living owner.
        world.ReplaceActiveScene("Next", 3);

        var fallback = soundEffectManag.soundSfx!;
        Assert.NotSame(stale, fallback);
        Assert.Equal("Persistent", fallback.Owner.Scene!.Name);
        Assert.Equal(gm.VolumeSoundEffect, fallback.Volume);
        Assert.Same(fallback, soundEffectManag.Live(stale));
        // A second scene change must leave the same instance in place; a fallback made anew on
        // each load would fail the last check.
        world.ReplaceActiveScene("Again", 4);
        Assert.Same(fallback, soundEffectManag.soundSfx);
    }

    [Fact]
    public void A_pooled_projectile_plays_its_sound_at_every_enabling()
    {
        world.CreateObject("Effects").AddComponent<soundEffectManag>();
        var shot = world.CreateObject("Shot");
        // The object is inactive while the component is added, so the three enablings counted
        // below are the ones made by the loop.
        shot.SetActive(false);
        shot.AddComponent(new soundProj { explose = world.Audio.Clips.Get("Explosion"), vol = 0.7f });
        for (var i = 0; i < 3; i++)
        {
            shot.SetActive(true);
            world.RunFrame(0.02);
            shot.SetActive(false);
        }
        Assert.Equal(3, Backend.Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == "Explosion"));
    }

    [Fact]
    public void The_effect_volume_set_once_governs_every_effect_of_the_match()
    {
        var effects = world.CreateObject("Effects");
        var source = effects.AddComponent<AudioSource>();
        effects.AddComponent<soundEffectManag>();
        // The source's volume multiplies the scale given to PlayOneShot: 0.4 * 0.5 = 0.2, the
        // figure looked for in the backend's record. Setting it on this source also shows that
        // soundSfx is the source already on the object.
        source.Volume = 0.4f;
        soundEffectManag.soundSfx!.PlayOneShot(world.Audio.Clips.Get("Hit1"), 0.5f);
        world.RunFrame(0.02);

        Assert.Contains(Backend.Records, r => r.Kind == AudioEventKind.Start && r.Clip == "Hit1" && MathF.Abs(r.Volume - 0.2f) < 1e-4f);
    }

    [Fact]
    public void The_lobby_music_takes_over_at_the_menu_musics_loudness()
    {
        var menu = Source("Menu music");
        menu.Volume = 0.3f;
        var lobby = world.CreateObject("Lobby");
        lobby.AddComponent<AudioSource>().Clip = world.Audio.Clips.Get("MiniGameLobby");
        var music = lobby.AddComponent(new MusicManager { audioSource = menu });
        // A frame passes before the click so that the components have started up.
        world.RunFrame(0.02);
        music.MiniGamesClicked();

        Assert.True(menu.Mute);
        // The test never sets a volume on the lobby's own source, so 0.3 must have come from the
        // menu source, which is muted but keeps its loudness.
        Assert.Equal(0.3f, music.miniGameLobby!.Volume);
        Assert.True(music.miniGameLobby.IsPlaying);
    }

    [Fact]
    public void The_third_survival_lobby_plays_at_the_music_volume_after_silencing_the_rest()
    {
        // The manager's 0.35 differs from the menu source's 0.6 on purpose: the lobby must follow
        // the setting, not the source it replaces.
        gm.VolumeMusic = 0.35f;
        var menu = world.CreateObject("Menu music");
        menu.AddComponent<AudioSource>().Volume = 0.6f;
        menu.AddComponent<musicManag>();
        world.CreateObject("Effects").AddComponent<soundEffectManag>();
        var lobby = world.CreateObject("Survival 3");
        lobby.AddComponent<AudioSource>().Clip = world.Audio.Clips.Get("Survival3Music");
        var music = lobby.AddComponent<Survival3Music>();
        world.RunFrame(0.02);
        music.SurvivalClicked();

        // Silencing means both muted and at volume 0, so the lobby volume cannot be read back from
        // these sources afterwards.
        Assert.Equal((true, 0f), (musicManag.musicSource!.Mute, musicManag.musicSource.Volume));
        Assert.Equal((true, 0f), (soundEffectManag.soundSfx!.Mute, soundEffectManag.soundSfx.Volume));
        Assert.Equal(0.35f, music.survival3Music!.Volume);
        Assert.True(music.survival3Music.IsPlaying);
    }
}
