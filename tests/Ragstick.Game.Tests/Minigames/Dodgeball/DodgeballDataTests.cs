using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Dodgeball;

/// <summary>The lint of the court's data file: complete, and a court the game's rules fit.</summary>
public class DodgeballDataTests
{
    private static DodgeballTuning Read() => (DodgeballTuning)DataFileChecks.ReadComplete(DodgeballTuning.FileName, typeof(DodgeballTuning));

    [Fact]
    public void The_court_file_is_complete_and_its_parts_come_in_the_numbers_the_game_uses()
    {
        var court = Read();
        Assert.Equal(2, court.KickOff.Length);
        Assert.True(court.KickOff[0].X > court.KickOff[1].X, "player 0 starts on the right");
        Assert.Equal(3, court.Ball.Colours.Length);
        Assert.Single(court.Repulsor.Colours);
        Assert.True(court.Ball.ShootPower > 0f && court.Ball.Mass > 0f);
        // The limit brings a faster ball back to 31: a limit above 31 squared would let it fly faster, one far below slow it.
        Assert.InRange(court.Ball.MaxVelocity, 900f, 961f);
        // The serve's strongest push (3 across, 20 up) stays within the limit.
        Assert.True((9f + 400f) / (court.Ball.Mass * court.Ball.Mass) <= court.Ball.MaxVelocity, "the serve is faster than the ball may fly");
        Assert.Contains(court.Blocks, b => b.Kind == MapBlockKind.Ground);
    }

    [Fact]
    public void The_ball_stays_within_the_heights_the_computer_player_aims_between()
    {
        var court = Read();
        var floorTop = court.Blocks.Where(b => b.Kind == MapBlockKind.Ground).Max(b => b.Centre.Y + b.Size.Y / 2f);
        var ceiling = court.Blocks.Where(b => b.Centre.Y > 10f && b.Size.X > 20f).Min(b => b.Centre.Y - b.Size.Y / 2f);
        Assert.Equal(-0.216f, floorTop + court.Ball.Radius, 1e-3f);
        Assert.Equal(20.354f, ceiling - court.Ball.Radius, 1e-3f);
    }

    [Fact]
    public void The_court_sounds_are_clips_of_the_clip_table()
    {
        using var t = new TestWorld();
        var sounds = Read().Sounds;
        foreach (var clip in new[] { sounds.Strike, sounds.FighterHit })
            Assert.True(t.World.Audio.Clips.Contains(clip), $"'{clip}' is not in the clip table");
    }
}
