/*
 * Checks how local override settings reach the FirebaseManager fields when a world starts. Most
 * tests go through Start, which puts the file in the test world's data folder, adds the component
 * and runs one frame; the assertions then read the fields and the log. The last test calls the
 * fetch directly, because its path is not a regular file. Throughout, a bad value or file costs a
 * log line and leaves the shipped value in place.
 */
using Ragstick.Engine;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Services;

public class RemoteConfigTests
{
    /// <summary>
    /// The file has to be written before the component is added, since the settings are expected to
    /// be in place after the single frame run here. A null file writes nothing, which is the case
    /// without overrides.
    /// </summary>
    private static FirebaseManager Start(TestWorld t, string? file)
    {
        if (file != null) File.WriteAllText(Path.Combine(t.DataPath, LocalRemoteConfig.FileName), file);
        var remote = t.World.CreateObject("Remote").AddComponent<FirebaseManager>();
        t.Runner.RunFrames(1);
        return remote;
    }

    [Fact]
    public void Without_an_override_file_the_shipped_values_stay()
    {
        using var t = new TestWorld();
        var remote = Start(t, null);
        Assert.True(remote.IsInitialized && remote.Applied);
        Assert.Equal((4, 5, 0, 0, false, true), (remote.BossFightLevel, remote.SurvivalLevel, remote.AdValue, remote.CoinsWin, remote.BossFight, remote.DailyRewardSystem));
        Assert.DoesNotContain(t.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_override_file_sets_the_known_values_of_this_platform_and_skips_the_rest_with_a_log_line()
    {
        using var t = new TestWorld();
        var remote = Start(t, """
            {
              "BossFightLevel": 7,
              "AdValue": 30,
              "CoinsWin": 4294967297,
              "WeaponOrder": "3,1,2",
              "BossFight": true,
              "WifiMode_IOS": true,
              "SurvivalLevel": "9",
              "Mystery": 1,
              "A_adsPerRounds": 1.5
            }
            """);
        // CoinsWin shows how a too large whole number is taken: 4294967297 is 2^32 + 1, and the
        // low 32 bits leave 1.
        Assert.Equal((7, 30, 1, "3,1,2", true), (remote.BossFightLevel, remote.AdValue, remote.CoinsWin, remote.WeaponOrder, remote.BossFight));
        Assert.False(remote.WifiMode_IOS);
        // A number in quotes is not converted: "9" is skipped and the shipped 5 stays.
        Assert.Equal(5, remote.SurvivalLevel);
        Assert.Equal(0, remote.A_adsPerRounds);
        Assert.True(t.World.Log.Contains(LogLevel.Warning, "'SurvivalLevel'"));
        Assert.True(t.World.Log.Contains(LogLevel.Warning, "'Mystery'"));
        Assert.True(t.World.Log.Contains(LogLevel.Warning, "'A_adsPerRounds'"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"BossFightLevel\": 7,")]
    public void A_broken_override_file_is_logged_and_the_shipped_values_stay(string content)
    {
        using var t = new TestWorld();
        var remote = Start(t, content);
        // The third case breaks off after a complete BossFightLevel of 7, so a result of 4 shows
        // that nothing ahead of the break is applied.
        Assert.Equal(4, remote.BossFightLevel);
        Assert.True(t.World.Log.Contains(LogLevel.Error, LocalRemoteConfig.FileName));
    }

    [Fact]
    public void An_override_file_over_its_size_limit_is_not_read()
    {
        using var t = new TestWorld();
        // The padding alone is MaxBytes long, so the rest of the text takes the file over the
        // limit. The JSON is well formed, which leaves size as the only ground for refusing it.
        var remote = Start(t, "{\"BossFightLevel\": 7, \"pad\": \"" + new string('x', LocalRemoteConfig.MaxBytes) + "\"}");
        Assert.Equal(4, remote.BossFightLevel);
        Assert.True(t.World.Log.Contains(LogLevel.Error, "larger than"));
    }

    [Theory]
    [InlineData("pipe", "is a named pipe, not a file")]
    [InlineData("device", "is a device, not a file")]
    [InlineData("folder", "is a folder, not a file")]
    public async Task An_override_path_that_is_no_file_is_logged_and_the_start_goes_on(string what, string line)
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataPath, LocalRemoteConfig.FileName);
        switch (what)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();
                break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }
        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so the fetch runs
        // under a guard against hanging.
        Assert.Empty(await HangGuard.Run(() => new LocalRemoteConfig(t.World).Fetch(), "the fetch"));
        Assert.True(t.World.Log.Contains(LogLevel.Error, line));
    }
}
