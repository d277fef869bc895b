/*
 * Checks how window options travel through the preferences file and when a change is announced.
 * Round trips save from one settings object and load into a new one through a second Preferences
 * on the same path, so the values must have passed through the file. Changed is counted with a
 * local counter, and subscribing comes after the initial values are set. The tests that write
 * files delete their folder in a finally block, so a failed assertion leaves nothing behind.
 */
using Ragstick.Engine.Platform;
using Ragstick.Engine.Storage;

namespace Ragstick.Engine.Tests.Platform;

public class WindowSettingsTests
{
    [Theory]
    [InlineData(true, false, 1600, 900, 1600, 900)]
    [InlineData(false, true, 100, 50, WindowSettings.DefaultWidth, WindowSettings.DefaultHeight)]
    public void The_options_and_the_size_come_back_from_the_preferences_and_a_size_too_small_gives_the_default(
        bool fullScreen, bool vSync, int width, int height, int expectedWidth, int expectedHeight)
    {
        var folder = Directory.CreateTempSubdirectory("ragstick-window-");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var log = new GameLog();
            var prefs = new Preferences(path, log);
            var window = new WindowSettings { FullScreen = fullScreen, VSync = vSync };
            window.KeepSize(width, height);
            window.Save(prefs);
            // Writes the raw size over whatever KeepSize and Save stored, so that Load itself
            // meets 100 x 50 and has to fall back to the default.
            prefs.SetInt(WindowSettings.WidthKey, width);
            prefs.SetInt(WindowSettings.HeightKey, height);
            // Until this call the values need not be on disk, where the second Preferences looks
            // for them.
            prefs.Save();

            var again = new WindowSettings();
            again.Load(new Preferences(path, log));
            Assert.Equal((fullScreen, vSync, expectedWidth, expectedHeight), (again.FullScreen, again.VSync, again.Width, again.Height));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Two of the four calls count: the first switch to full screen and vertical sync going off.
    /// Setting the same value again is no change, and KeepSize reports a size without raising the
    /// event.
    /// </summary>
    [Fact]
    public void Only_a_change_of_the_game_tells_the_host()
    {
        var window = new WindowSettings();
        var told = 0;
        window.Changed += () => told++;
        window.FullScreen = true;
        window.FullScreen = true;
        window.VSync = false;
        window.KeepSize(800, 600);
        Assert.Equal(2, told);
    }

    [Fact]
    public void Vertical_sync_held_off_is_off_while_held_and_the_players_own_setting_is_what_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("ragstick-window-");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var log = new GameLog();
            var window = new WindowSettings { VSync = true };
            var told = 0;
            window.Changed += () => told++;
            window.VSyncHeldOff = true;
            Assert.False(window.VSyncActive);
            var prefs = new Preferences(path, log);
            // Saved while the hold is on: the file must get the player's VSync (true), not the
            // effective VSyncActive (false).
            window.Save(prefs);
            prefs.Save();
            window.VSyncHeldOff = false;
            Assert.True(window.VSyncActive);
            // One notification for starting the hold and one for ending it, since both change what
            // is in effect.
            Assert.Equal(2, told);

            var again = new WindowSettings();
            again.Load(new Preferences(path, log));
            Assert.True(again.VSync && again.VSyncActive);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
