namespace Ragstick.Desktop.Tests;

/// <summary>A scripted online window's frames keep to the wall clock, however late a busy machine draws them.</summary>
public class WallClockFramesTests
{
    [Theory]
    // Drawn on time: a display's frame each.
    [InlineData(new[] { 0.0167, 0.0333, 0.05, 0.0667 }, new[] { 0.0167, 0.0167, 0.0167, 0.0167 })]
    // Drawn at a third of the rate: each frame carries the three it stands for.
    [InlineData(new[] { 0.05, 0.1, 0.15, 0.2 }, new[] { 0.05, 0.05, 0.05, 0.05 })]
    // One frame drawn late, the next on time again.
    [InlineData(new[] { 0.0167, 0.08, 0.0967 }, new[] { 0.0167, 0.0633, 0.0167 })]
    // Drawn early: never shorter than a display's frame.
    [InlineData(new[] { 0.001, 0.002, 0.05 }, new[] { 0.0167, 0.0167, 0.0167 })]
    // A stall of a second: the frame after it carries 0.1 s at most and the rest is let go.
    [InlineData(new[] { 0.0167, 1.0167, 1.0333 }, new[] { 0.0167, 0.1, 0.0167 })]
    public void A_frame_lasts_a_display_frame_or_the_time_the_frames_fell_behind_the_wall_clock_up_to_a_tenth_of_a_second(double[] drawnAt, double[] lasts)
    {
        var frames = new WallClockFrames(0.1);
        var played = drawnAt.Select(now => frames.Next(now, 1.0 / 60)).ToArray();
        for (var i = 0; i < lasts.Length; i++) Assert.Equal(lasts[i], played[i], 0.001);
    }
}
