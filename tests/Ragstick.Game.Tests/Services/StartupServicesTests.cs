/*
 * Covers the services brought up at game start: their order, the version check that governs the
 * online mode, and the keeping of a consent answer. The version tests put a newest.txt in the data
 * folder, add a CheckUpdate, point it at the file and run 0.2 seconds before reading OnlineMode.
 * The consent test uses a ScriptedAdService to see what reaches the advert service.
 */
using Ragstick.Engine;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Services;

public class StartupServicesTests
{
    [Fact]
    public void The_services_start_in_order_and_an_unreadable_settings_file_is_logged_and_skipped_while_the_menu_opens()
    {
        using var t = new TestWorld(new WorldSettings { TutorialDone = true });
        // A folder under the settings file's name makes the read fail whatever the user's file
        // permissions are.
        Directory.CreateDirectory(Path.Combine(t.DataPath, LocalRemoteConfig.FileName));
        t.World.RethrowCallbackExceptions = false;
        GameStart.Start(t.World);
        Assert.True(t.Runner.RunUntil(() => t.World.ActiveScene.BuildIndex == MenuScene.BuildIndex, 20));
        Assert.True(t.World.Log.Contains(LogLevel.Error, LocalRemoteConfig.FileName));
        Assert.Equal(4, FirebaseManager.Of(t.World).BossFightLevel);
        Assert.NotNull(S_FirebaseAnalytics.Instance);
        t.Runner.RunSeconds(4);
        Assert.True(t.World.Singletons.Get<AdManager>()!.InitMobilAd);
        Assert.True(OnlineMode.Of(t.World).MultiplayerEnabled);
    }

    [Fact]
    public void The_order_of_the_services_is_fixed()
    {
        using var t = new TestWorld();
        Assert.Equal(["remote settings", "analytics", "adverts", "consent", "version check", "push messages", "daily rewards"],
            StartupServices.Start(t.World));
    }

    [Theory]
    [InlineData("1.2", "1.10", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("2.0", "1.9.9.9", true)]
    [InlineData("1.2", "1.2", true)]
    public void The_version_check_switches_the_online_mode_off_only_for_an_older_game(string running, string newest, bool online)
    {
        using var t = new TestWorld();
        File.WriteAllText(Path.Combine(t.DataPath, "newest.txt"), newest);
        t.World.Platform.Version = running;
        var check = t.World.CreateObject("Check").AddComponent<CheckUpdate>();
        // Set after the component is added but before any frame runs, so the check finds the path
        // when it starts.
        check.versionUrl = "newest.txt";
        t.Runner.RunSeconds(0.2);
        Assert.Equal(online, OnlineMode.Of(t.World).MultiplayerEnabled);

        // A second check in the same run does not compare again.
        File.WriteAllText(Path.Combine(t.DataPath, "newest.txt"), "99.0");
        // In the rows that expect true, comparing against 99.0 would switch the online mode off,
        // so an unchanged value shows the comparison was skipped.
        var again = t.World.CreateObject("Again").AddComponent<CheckUpdate>();
        again.versionUrl = "newest.txt";
        t.Runner.RunSeconds(0.2);
        Assert.Equal(online, OnlineMode.Of(t.World).MultiplayerEnabled);
    }

    [Theory]
    [InlineData("1.x")]
    [InlineData("")]
    public void An_unreadable_newest_version_leaves_the_online_mode_off(string newest)
    {
        using var t = new TestWorld();
        File.WriteAllText(Path.Combine(t.DataPath, "newest.txt"), newest);
        var check = t.World.CreateObject("Check").AddComponent<CheckUpdate>();
        check.versionUrl = "newest.txt";
        t.Runner.RunSeconds(0.2);
        Assert.False(OnlineMode.Of(t.World).MultiplayerEnabled);
        Assert.Contains(t.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("too long")]
    public async Task A_newest_version_file_that_is_a_pipe_a_device_or_too_long_is_logged_and_the_start_goes_on(string what)
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataPath, "newest.txt");
        switch (what)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();
                break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // This text has only digits and one dot, but is 302 characters long.
            default: File.WriteAllText(path, "1." + new string('1', 300)); break;
        }
        var check = t.World.CreateObject("Check").AddComponent<CheckUpdate>();
        check.versionUrl = "newest.txt";
        // Reading a pipe without a writer or an endless device could stall the frame loop, so the
        // run is guarded.
        await HangGuard.Run(() => t.Runner.RunSeconds(0.2), "the start");
        Assert.False(OnlineMode.Of(t.World).MultiplayerEnabled);
        Assert.Contains(t.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("newest version could not be read"));
    }

    [Fact]
    public void A_consent_answer_is_kept_and_applied_at_the_next_start_without_asking()
    {
        using var t = new TestWorld();
        var ads = t.World.CreateObject("Ads").AddComponent<AdManager>();
        var service = new ScriptedAdService();
        // The scripted service goes in before the consent request, so the answer lands where the
        // test can read it.
        ads.Service = service;
        var consent = ads.Owner.AddComponent<ConsentManager>();
        consent.RequestConsentInfoUpdate();
        Assert.NotNull(consent.consentForm);
        consent.Dismiss(agreed: true);
        Assert.Equal((true, false), service.Consent);

        // Cleared so that the last assertion passes only if the second request sends the answer
        // again.
        service.Consent = null;
        // A new component in the same world plays the next start: it has no form of its own, so
        // the answer must come from what was stored outside the first one.
        var later = ads.Owner.AddComponent<ConsentManager>();
        later.RequestConsentInfoUpdate();
        Assert.Null(later.consentForm);
        Assert.Equal((true, false), service.Consent);
    }
}
