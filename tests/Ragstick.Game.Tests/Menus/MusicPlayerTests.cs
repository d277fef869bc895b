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
}
