/*
 * Reads camera.json into a CameraTuning and checks the ranges that keep its zoom and glide usable.
 */
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

public class CameraTuningDataTests
{
    [Fact]
    public void The_camera_file_is_complete_and_its_zooms_stay_finite_and_bounded()
    {
        var tuning = (CameraTuning)DataFileChecks.ReadComplete("camera.json", typeof(CameraTuning));

        // Dividing a float by zero gives infinity or NaN and no exception, so a zero divisor would
        // only show as an unusable camera size.
        Assert.All([tuning.DuelZoomDivisor, tuning.PairZoomDivisor, tuning.WinZoomDivisor, tuning.WinFollowZoomDivisor],
            divisor => Assert.True(divisor > 0f, "a zoom divisor is not positive"));
        Assert.True(tuning.BaseSize > 0f && tuning.BaseDistance > 0f && tuning.GlideGain > 0f);
        // The winner camera zooms in, never past its closest size, and its glide speeds up to a cap.
        Assert.InRange(tuning.WinMinSize, 1f, tuning.BaseSize);
        Assert.True(tuning.WinZoomBase > 0f && tuning.WinFollowZoomBase > 0f);
        // The step stays below the cap, so the glide has room to speed up more than once.
        Assert.True(tuning.WinSpeedStep > 0f && tuning.WinSpeedStep < tuning.WinSpeedMax);
        Assert.InRange(tuning.WinTimeScale, 0.01f, 1f);
        Assert.True(tuning.HumanWeight >= 1f, "the human weighs at least as much as the opponent");
    }
}
