/*
 * Checks the weapon offer that follows lost rounds: which weapons can be offered, when the offer
 * shows, and what watching its advert changes. Offer builds the component in a bare world and
 * OffersAfter feeds it rounds; the last test lets a real menu fill it and carries it into a match.
 * Instance, the count of lost rounds and the ownership record are static on S_RewardWeapon, so
 * Init must come before the first round. The ownership array is shared, not copied: marking a
 * weapon as owned shows in the array the caller passed.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Menus;

public class RewardWeaponOfferTests
{
    /// <summary>An offer filled as a menu visit fills it: every weapon has an icon unless <paramref name="noIcon"/> lists it.</summary>
    private static S_RewardWeapon Offer(TestWorld t, int[] levels, bool[] owned, int playerLevel, params int[] noIcon)
    {
        var icon = t.World.Graphics.Sprites.Get("Star");
        // An icon stands for a place in the weapon grid, so a null here makes the weapon one that
        // cannot be offered. Which sprite is used does not matter.
        var icons = levels.Select((_, i) => noIcon.Contains(i) ? null : icon).ToArray();
        var offer = t.World.CreateObject("Offer").AddComponent<S_RewardWeapon>();
        offer.rewardedAdPanel = t.World.CreateObject("Panel");
        offer.Init(icons, levels, owned, playerLevel);
        // Returns the instance in charge and not the component just added; the two differ when an
        // earlier offer is still alive.
        return S_RewardWeapon.Instance!;
    }

    /// <summary>Plays rounds ("W" won, "L" lost) and returns the rounds after which an offer showed (closing each).</summary>
    private static List<int> OffersAfter(string rounds)
    {
        var offers = new List<int>();
        for (var i = 0; i < rounds.Length; i++)
        {
            S_RewardWeapon.NextRound(rounds[i] == 'W');
            if (!S_RewardWeapon.IsActive) continue;
            // Rounds are numbered from 1, so "LL" gives 2. The offer is closed at once so that the
            // following rounds play on without it.
            offers.Add(i + 1);
            S_RewardWeapon.ClosePopup();
        }
        return offers;
    }

    /// <summary>
    /// In "LLLWLL" rounds 1 and 2 bring the first offer, the win in round 4 breaks the run begun by
    /// round 3, and rounds 5 and 6 make the next pair.
    /// </summary>
    [Theory]
    [InlineData("LL", new[] { 2 })]
    [InlineData("LWL", new int[0])]
    [InlineData("LLLL", new[] { 2, 4 })]
    [InlineData("LLLWLL", new[] { 2, 6 })]
    [InlineData("WWW", new int[0])]
    public void Every_second_round_lost_in_a_row_brings_an_offer(string rounds, int[] offers)
    {
        using var t = new TestWorld();
        Offer(t, [0, 0], [true, false], playerLevel: 0);
        Assert.Equal(offers, OffersAfter(rounds));
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { true, true }, 5)] // everything owned
    [InlineData(new[] { 3, 4 }, new[] { false, false }, 2)] // everything above the player's level
    [InlineData(new[] { 0, 0 }, new[] { false, false }, 5, 0, 1)] // nothing in the grid: nothing can be played yet
    public void Without_a_weapon_to_offer_losses_are_not_even_counted(int[] levels, bool[] owned, int playerLevel, params int[] noIcon)
    {
        using var t = new TestWorld();
        var offer = Offer(t, levels, owned, playerLevel, noIcon);
        Assert.Empty(offer.availableWeapons);
        Assert.Empty(OffersAfter("LLLL"));
        // With no candidate the count stays at 0 even after four losses, so no stale run is
        // waiting when a weapon becomes available.
        Assert.Equal(0, S_RewardWeapon.LostInARow);
    }

    [Fact]
    public void The_candidates_are_the_unowned_weapons_the_level_allows_in_table_order()
    {
        using var t = new TestWorld();
        var offer = Offer(t, [0, 2, 1, 5, 0], [false, false, true, false, false], playerLevel: 2);
        // Weapon 1 needs level 2 and the player has exactly 2, which is enough. Weapon 2 is owned
        // and weapon 3 needs level 5, which leaves 0, 1 and 4.
        Assert.Equal([0, 1, 4], offer.availableWeapons.Select(w => w.index));
    }

    [Fact]
    public void A_drawn_weapon_that_is_never_offered_makes_no_offer_that_round_but_the_losses_count_on()
    {
        using var t = new TestWorld();
        var excluded = UnlockTuning.Shipped.OfferExcluded[0];
        var levels = new int[excluded + 1];
        // Everything but the excluded weapon is owned, so the draw can pick nothing else.
        var owned = Enumerable.Range(0, levels.Length).Select(i => i != excluded).ToArray();
        Offer(t, levels, owned, playerLevel: 0);
        Assert.Empty(OffersAfter("LLLLLL"));
        // Unlike the case without candidates, there is one here, so all six losses count although
        // no offer shows.
        Assert.Equal(6, S_RewardWeapon.LostInARow);
    }

    [Fact]
    public void Watching_marks_the_weapon_owned_in_the_visit_s_record_and_stops_the_offers_until_they_are_re_armed()
    {
        using var t = new TestWorld();
        var owned = new[] { true, false, false };
        var offer = Offer(t, [0, 0, 0], owned, playerLevel: 0);
        OffersAfter("LL");
        // Weapon 1 or 2 may be drawn, so the checks go by the drawn weapon's index instead of a
        // fixed number.
        var shown = offer.offeredWeapon!;

        offer.WatchAd();
        Assert.False(S_RewardWeapon.IsActive);
        Assert.True(owned[shown.index]);
        Assert.Same(owned, S_RewardWeapon.Weapons);
        Assert.DoesNotContain(shown, offer.availableWeapons);
        // Another unowned weapon is still left, so the silence comes from the watched advert and
        // not from a lack of candidates.
        Assert.Empty(OffersAfter("LLLL"));

        S_RewardWeapon.RestartIngameRewardedAd();
        // Re-arming also clears the count, so two full losses are needed again.
        Assert.Equal(0, S_RewardWeapon.LostInARow);
        Assert.Equal([2], OffersAfter("LL"));
    }

    [Fact]
    public void A_later_visit_keeps_the_first_offer_with_its_lost_rounds_and_renews_its_weapons()
    {
        using var t = new TestWorld();
        var first = Offer(t, [0, 0, 0], [true, false, false], playerLevel: 0);
        S_RewardWeapon.NextRound(false);

        // The next visit: weapon 1 was bought meanwhile.
        var owned = new[] { true, true, false };
        var second = t.World.CreateObject("Offer").AddComponent<S_RewardWeapon>();
        second.Init([null, null, t.World.Graphics.Sprites.Get("Star")], [0, 0, 0], owned, 0);
        // A frame has to run before the surplus second offer is gone.
        t.Runner.RunFrames(1);

        Assert.Same(first, S_RewardWeapon.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Same(owned, S_RewardWeapon.Weapons);
        Assert.Equal([2], first.availableWeapons.Select(w => w.index));
        // The loss from before the second visit still counts, so one more completes the pair and
        // the offer shows after round 1.
        Assert.Equal([1], OffersAfter("L"));
    }

    [Fact]
    public void The_weapon_advert_paying_out_in_the_match_stores_the_visit_s_record_and_arms_player_one_with_it()
    {
        // The game state is needed because the payout puts the weapon into GameManager's slot for
        // player one.
        using var t = new TestWorld(new WorldSettings { GameState = true });
        var owned = new[] { true, false };
        var offer = Offer(t, [0, 0], owned, playerLevel: 0);
        OffersAfter("LL");
        offer.WatchAd();
        var ads = t.World.CreateObject("Ads").AddComponent<AdManager>();
        // Ownership is indexed from 0 but player slots hold the index plus one, so index 1 arrives
        // as weaponB 2.
        ads.weaponIndex = 1;

        RewardDispatch.InMatch(t.World, ads);
        Assert.Equal(owned, t.World.Storage.SaveFile.GetBoolArray(StoredKeys.OwnedWeapons, []));
        Assert.Equal(2, GameManager.instance!.weaponB);
    }

    /// <summary>
    /// Names go by the number counted from 1, so 1 is table entry 0. Both 0 and a number past the
    /// table give the default text; -1 marks those rows.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(10_000, -1)]
    public void The_offer_names_a_weapon_by_its_table_label_and_an_unknown_number_by_the_default(int number, int tableEntry) =>
        Assert.Equal(tableEntry < 0 ? RewardTexts.UnknownWeapon : WeaponTable.Classic.Entries[tableEntry].Label, S_RewardWeapon.GetWeaponName(number));

    [Fact]
    public void A_menu_visit_fills_the_offer_from_the_weapon_grid_and_the_offer_goes_with_the_player_into_the_match()
    {
        using var f = new MenuFixture();
        var offer = S_RewardWeapon.Instance;
        Assert.NotNull(offer);
        var unlocks = f.Menu.unlocks!;
        Assert.NotEmpty(offer.availableWeapons);
        Assert.All(offer.availableWeapons, w =>
        {
            Assert.False(unlocks.weapon[w.index]);
            Assert.True(w.level <= f.Game.level);
            // The offer's index is one less than the grid's number, hence the + 1. The icon must
            // be the very sprite the grid shows.
            Assert.Same(unlocks.ItemGauche!.WeaponEntry(w.index + 1)!.picture!.Sprite, w.icon);
        });
        // Offer and menu hold the same array, so a weapon won by advert is owned in the menu's
        // record too.
        Assert.Same(unlocks.weapon, S_RewardWeapon.Weapons);

        f.World.Scenes.LoadScene(MatchLaunch.MatchSceneIndex);
        f.Run(0.2f);
        Assert.Same(offer, S_RewardWeapon.Instance);
        // A drawn weapon that is never offered skips a chance; a few more losses bring one.
        for (var round = 0; round < 20 && !S_RewardWeapon.IsActive; round++) S_RewardWeapon.NextRound(false);
        // The loop above stops after 20 rounds, so a missing offer fails here instead of hanging
        // the test.
        Assert.True(offer.rewardedAdPanel!.ActiveInHierarchy);
        Assert.Equal(S_RewardWeapon.GetWeaponName(offer.offeredWeapon!.index + 1), offer.weaponNameUI!.Text);
    }
}
