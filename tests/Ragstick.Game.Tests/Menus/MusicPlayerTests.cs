using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Audio;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The numbered music tracks: loaded from the catalogue one at a time, a failed load leaving the music as it was.</summary>
public sealed class MusicPlayerTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly GameWorld world;
    private readonly HeadlessRunner runner;
    private readonly ScriptedDelivery delivery = new();
    private readonly musicManagAdress player;

    public MusicPlayerTests()
    {
        world = test.World;
        runner = test.Runner;
        world.Assets.Delivery = delivery;
        musicManagAdress.RegisterTracks(world);
        var music = world.CreateObject("Music");
        player = music.AddComponent<musicManagAdress>();
        player.musicPlayer = music.AddComponent<AudioSource>();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_track_plays_once_loaded_and_the_next_one_releases_it()
    {
        player.LoadMusic(1);
        Assert.Null(player.musicPlayer!.Clip);
        runner.RunFrames(2);
        Assert.Equal("MusicTrack1", player.musicPlayer.Clip!.Name);
        Assert.True(player.musicPlayer.IsPlaying);
        Assert.Equal(1, player.lastSelectMusic);

        var first = world.Assets.Load<AudioClip>(musicManagAdress.TrackKeys[1]);
        runner.RunFrames(2);
        player.LoadMusic(4);
        runner.RunFrames(2);
        Assert.Equal("MusicTrack4", player.musicPlayer.Clip!.Name);
        Assert.Equal(4, player.lastSelectMusic);
        // Only the player's own hold on track 1 was let go: the test's is still good.
        Assert.True(first.Succeeded);
    }

    [Fact]
    public void The_track_already_playing_is_not_loaded_again()
    {
        player.LoadMusic(3);
        runner.RunFrames(2);
        player.musicPlayer!.Stop();
        player.LoadMusic(3);
        runner.RunFrames(2);
        Assert.False(player.musicPlayer.IsPlaying);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(9, false)]
    [InlineData(-1, false)]
    public void A_failed_or_unknown_track_leaves_the_music_playing(int track, bool known)
    {
        player.LoadMusic(1);
        runner.RunFrames(2);
        delivery.Fail(musicManagAdress.TrackKeys[2]);
        var logged = new List<LogEntry>();
        world.Log.Written += logged.Add;

        player.LoadMusic(track);
        runner.RunFrames(2);
        Assert.Equal("MusicTrack1", player.musicPlayer!.Clip!.Name);
        Assert.True(player.musicPlayer.IsPlaying);
        Assert.Equal(1, player.lastSelectMusic);
        Assert.Single(logged, e => e.Level == (known ? LogLevel.Warning : LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fade_in_rises_from_silence_to_the_music_volume_in_about_a_second_only_while_set(bool music)
    {
        var source = world.CreateObject("Faded").AddComponent<AudioSource>();
        source.Volume = 0.7f;
        var fade = source.Owner.AddComponent(new Sound { source = source, Music = music, MaxVol = 0.2f });
        var heard = new List<float>();
        for (var frame = 0; frame < 15; frame++)
        {
            world.RunFrame(0.1);
            heard.Add(source.Volume);
        }
        if (!music)
        {
            Assert.All(heard, v => Assert.Equal(0.7f, v));
            return;
        }
        // One frame behind the fade's progress: silence first, then 0.9 of the volume per second up to all of it.
        Assert.Equal(0f, heard[0]);
        var rising = heard.SkipWhile(v => v == 0f).TakeWhile(v => v < 0.2f - 1e-5f).ToList();
        Assert.Equal(0.2f * 0.09f, rising[0], 4);
        Assert.All(rising.Zip(rising.Skip(1)), p => Assert.Equal(0.2f * 0.09f, p.Second - p.First, 4));
        // 0.9 of the volume per second, a tenth of a second a frame: ten frames on the way, the full volume on the twelfth, then held.
        Assert.Equal(10, rising.Count);
        Assert.Equal(0.2f, heard[11], 5);
        Assert.Equal(0.2f, heard[^1], 5);
        Assert.True(fade.t >= 1f);
    }
}
