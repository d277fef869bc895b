/*
 * Checks the platform services of a world built on a temporary folder: opening addresses,
 * quitting, the local clock and the detection of the system language. Whatever would reach the
 * real machine is replaced first, by a recording opener, a fixed clock or a lookup function.
 * Results are then read from the return value, the recorder, the log or a second world on the same
 * folder.
 */
using Ragstick.Engine.Platform;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Platform;

public class PlatformInfoTests
{
    [Fact]
    public void Web_and_mail_addresses_go_to_the_opener()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var opener = new RecordingUrlOpener();
        // The recorder has to be in place before the first call, so that addresses end up in its
        // list and the test can compare them in order.
        world.Platform.UrlOpener = opener;

        Assert.True(world.Platform.OpenUrl("https://example.org/ragstick?page=1"));
        Assert.True(world.Platform.OpenUrl("mailto:team@example.org"));

        Assert.Equal(["https://example.org/ragstick?page=1", "mailto:team@example.org"], opener.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Anything_else_is_refused_with_a_logged_error(string address)
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var opener = new RecordingUrlOpener();
        world.Platform.UrlOpener = opener;

        Assert.False(world.Platform.OpenUrl(address));

        // Refusal has three signs that must agree: false is returned, the opener is never reached,
        // and an error is logged.
        Assert.Empty(opener.Opened);
        Assert.True(world.Log.Contains(LogLevel.Error, "Refused to open"));
    }

    [Fact]
    public void Quitting_writes_pending_preferences_and_tells_the_host_once()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var told = 0;
        // Counts the notifications, so that the second Quit below can be seen to raise none.
        world.Platform.Quitting += () => told++;
        world.Storage.Preferences.SetInt("coins", 12);

        world.Platform.Quit();
        world.Platform.Quit();

        Assert.True(world.Platform.QuitRequested);
        Assert.Equal(1, told);
        // A new world on the same folder has only the stored file to read from, so 12 proves that
        // Quit wrote the preference without an explicit save.
        Assert.Equal(12, folder.NewWorld().Storage.Preferences.GetInt("coins"));
    }

    [Fact]
    public void The_local_time_comes_from_the_clock_in_ticks()
    {
        using var folder = new TempFolder();
        var world = folder.NewWorld();
        var moment = new DateTime(2024, 5, 17, 13, 45, 10, DateTimeKind.Local);
        // A fixed moment makes the tick count exact; with a running clock the two readings could
        // differ.
        world.Platform.LocalClock = () => moment;

        Assert.Equal(moment.Ticks, world.Platform.LocalNowTicks);
        Assert.False(string.IsNullOrWhiteSpace(world.Platform.Version));
    }

    /// <summary>
    /// LANGUAGE goes before LANG, and the first entry of its list wins: "vi:en" gives vi although
    /// LANG says en_US. Territory and encoding are cut off, so "vi_VN.UTF-8" gives vi, while the
    /// "C" locale or no variables give en.
    /// </summary>
    [Theory]
    [InlineData("vi:en", "en_US.UTF-8", "vi")]
    [InlineData(null, "vi_VN.UTF-8", "vi")]
    [InlineData("", "pt_BR", "pt")]
    [InlineData(null, "C", "en")]
    [InlineData(null, "C.UTF-8", "en")]
    [InlineData(null, null, "en")]
    public void The_language_is_read_from_the_locale_variables(string? language, string? lang, string expected)
    {
        // Other variable names answer null, so the locale of the machine running the test cannot
        // change the outcome.
        string? Environment(string name) => name switch { "LANGUAGE" => language, "LANG" => lang, _ => null };

        Assert.Equal(expected, SystemLanguage.Detect(Environment));
    }
}
