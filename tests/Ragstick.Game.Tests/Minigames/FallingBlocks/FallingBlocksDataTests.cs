using Ragstick.Game.Minigames.FallingBlocks;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.FallingBlocks;

/// <summary>The lint of the shaft's data file: complete, and a shaft the game's rules fit.</summary>
public class FallingBlocksDataTests
{
    private static FallingBlocksTuning Read() => (FallingBlocksTuning)DataFileChecks.ReadComplete(FallingBlocksTuning.FileName, typeof(FallingBlocksTuning));

    [Fact]
    public void The_shaft_file_is_complete_with_ten_columns_2_7_apart_between_its_walls()
    {
        var shaft = Read();
        Assert.Equal(10, shaft.Columns.Length);
        for (var i = 1; i < shaft.Columns.Length; i++) Assert.Equal(2.7f, shaft.Columns[i] - shaft.Columns[i - 1], 1e-3f);
        // A cell in the outer columns touches the wall's inner face, no more.
        var inner = shaft.WallX - shaft.WallSize.X / 2f;
        Assert.Equal(inner, shaft.Columns[^1] + 1.35f, 1e-3f);
        Assert.Equal(-inner, shaft.Columns[0] - 1.35f, 1e-3f);
        Assert.True(shaft.ZoneSize.X <= 2f * inner, "the zone is wider than the shaft");
    }

    [Fact]
    public void The_pool_and_the_shapes_fit_the_game()
    {
        var shaft = Read();
        Assert.Equal(2, shaft.CameraPoints.Length);
        Assert.Equal(2, shaft.KickOff.Length);
        Assert.True(shaft.NumTotalBloc > 0);
        Assert.NotEmpty(shaft.Shapes);
        Assert.All(shaft.Shapes, s =>
        {
            Assert.Contains(s.Cells, c => c.X == 0f && c.Y == 0f);
            Assert.All(s.Cells, c => Assert.True(c.X == MathF.Round(c.X) && c.Y == MathF.Round(c.Y), $"{s.Name}: cells stand in whole columns"));
            Assert.Equal(s.Cells.Length, s.Cells.Distinct().Count());
        });
        // The fighters start on the floor, above the zone.
        var floorTop = shaft.Floor.Centre.Y + shaft.Floor.Size.Y / 2f;
        var zone = (shaft.CameraPoints[0].Y + shaft.CameraPoints[1].Y) / 2f - shaft.DistDeathZone;
        Assert.True(zone < floorTop, "the fighters start in the zone");
        Assert.All(shaft.KickOff, k => Assert.True(k.Y >= floorTop, "a fighter starts inside the floor"));
    }

    [Fact]
    public void The_shaft_sounds_are_clips_of_the_clip_table()
    {
        using var t = new TestWorld();
        Assert.True(t.World.Audio.Clips.Contains(Read().Sounds.Laser));
    }
}
