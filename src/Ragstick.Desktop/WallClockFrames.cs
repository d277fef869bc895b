namespace Ragstick.Desktop;

/// <summary>
/// The times of a paced scripted run's frames (one that plays online): each frame is a display's frame long (at least), and a
/// frame drawn late carries the time the frames have fallen behind the wall clock, up to <paramref name="mostBehind"/>
/// (a lag beyond that is let go). A window slowed by a busy machine then plays the same seconds as its peer in fewer
/// frames, so the two windows' times stay together and a script's wait for the peer is as long as it says.
/// </summary>
internal sealed class WallClockFrames(double mostBehind)
{
    // The wall-clock moment the frames played so far reach.
    private double played;

    /// <summary>
    /// The time of the frame that runs at <paramref name="now"/> (wall-clock seconds since the run began), at least a
    /// display's frame of <paramref name="frameSeconds"/>.
    /// </summary>
    public double Next(double now, double frameSeconds)
    {
        played = Math.Max(played, now - mostBehind);
        var seconds = Math.Max(frameSeconds, now - played);
        played += seconds;
        return seconds;
    }
}
