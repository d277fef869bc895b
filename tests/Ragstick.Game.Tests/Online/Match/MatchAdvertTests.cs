/*
 * Checks when `PromptAddOnStart` shows an interstitial before running its continuation and when it
 * runs it at once. The constructor puts an `AdManager` on a scripted service, lets its start
 * delays pass, builds the match manager in the same world and then reports an advert as loaded.
 * Tests write the stored count straight into the preferences, play the service's reports by hand
 * and count how often the continuation ran.
 */
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Online.Net;
using Ragstick.Game.Tests.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The advert before an online match, paced by the stored count of matches left after they had started.</summary>
public sealed class MatchAdvertTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly ScriptedAdService service = new();
    private readonly NetworkGameManager manager;

    public MatchAdvertTests()
    {
        var ads = world.World.CreateObject("Services").AddComponent<AdManager>();
        ads.Service = service;
        ads.MemoryMegabytes = () => 8000;
        // Runs past both start delays, with 0.1 s to spare, before the manager is built and the
        // advert reported as loaded.
        world.Runner.RunSeconds(ads.Settings.InitDelay + ads.Settings.ServiceStartDelay + 0.1);
        manager = OnlineMatch.Build(world.World, ConnectionWorld.LocalMatch);
        service.Loaded();
    }

    public void Dispose() => world.Dispose();

    // (adverts before a match on, stored count or none, an advert shown first)
    public static TheoryData<bool, int?, bool> Counts => new()
    {
        { true, null, false },
        { true, 0, false },
        { true, 2, false },
        { true, 3, true },
        { true, 7, true },
        { false, 3, false },
        { false, null, false },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void From_the_third_counted_match_an_advert_comes_before_the_match_goes_on(bool showAdsOnStart, int? stored, bool advertFirst)
    {
        manager.ShowAdsOnStart = showAdsOnStart;
        // A null row leaves the key unset, which must act like a low count: the match goes on at
        // once.
        if (stored is { } count) world.World.Storage.Preferences.SetInt(NetworkGameManager.MATCH_COUNT_KEY, count);
        var wentOn = 0;

        manager.PromptAddOnStart(() => wentOn++);
        Assert.Equal(advertFirst ? 1 : 0, service.InterstitialShows);
        Assert.Equal(advertFirst ? 0 : 1, wentOn);
        // With 2 stored nothing is shown and `wentOn` is already 1. With 3 one advert is shown and
        // `wentOn` stays 0, even once displayed, until the advert is hidden.
        if (!advertFirst) return;
        service.Displayed();
        Assert.Equal(0, wentOn);
        service.Hidden();
        Assert.Equal(1, wentOn);
    }

    [Fact]
    public void A_start_advert_that_fails_to_show_lets_the_match_go_on_once_and_none_needs_no_callback()
    {
        manager.ShowAdsOnStart = true;
        world.World.Storage.Preferences.SetInt(NetworkGameManager.MATCH_COUNT_KEY, 3);
        var wentOn = 0;
        manager.PromptAddOnStart(() => wentOn++);
        service.DisplayFails();
        // Hidden is reported after the failure too, so a continuation run by both reports would
        // make the count 2.
        service.Hidden();
        Assert.Equal(1, wentOn);
        manager.PromptAddOnStart(null);
    }

    [Fact]
    public void Without_an_advert_service_the_match_goes_on_at_once_when_an_advert_is_due()
    {
        using var bare = new TestWorld();
        var alone = OnlineMatch.Build(bare.World, ConnectionWorld.LocalMatch);
        alone.ShowAdsOnStart = true;
        bare.World.Storage.Preferences.SetInt(NetworkGameManager.MATCH_COUNT_KEY, 3);
        var wentOn = 0;
        alone.PromptAddOnStart(() => wentOn++);
        Assert.Equal(1, wentOn);
    }

    [Fact]
    public void Leaving_before_the_match_started_is_not_counted()
    {
        // No match was started in this world, so quitting must leave the count's key absent, not
        // at zero, and still ask the platform to quit.
        manager.QuitMatch();
        Assert.False(world.World.Storage.Preferences.HasKey("Wifi_Match_Count"));
        Assert.True(world.World.Platform.QuitRequested);
    }
}
