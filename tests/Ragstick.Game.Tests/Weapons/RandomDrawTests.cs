/*
 * Checks which weapons a random choice may draw from, and what becomes of a stored choice that
 * cannot be played. The two match tests write the ownership flags or spoil an entry of the weapon
 * list, set both menu choices, and only then start the match and complete the loads; that setup
 * has to come before the start. They then compare the pool in weaponAvailable with what each
 * fighter was given. The last test needs no match and looks the table's templates up in a
 * catalogue.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// A random weapon choice draws among the weapons the player owns and allows.
/// </summary>
public class RandomDrawTests
{
    /// <summary>
    /// The loops over fighters 0 and 1 below rely on exactly two entries here not being -1.
    /// </summary>
    private static readonly int[] TwoPlayers = { 0, 1, -1, -1 };

    [Theory]
    [InlineData(new[] { 0, 4, 5, 13 }, new int[0], new[] { 0, 4, 5, 13 })]
    [InlineData(new[] { 4, 5, 6, 13 }, new[] { 13 }, new[] { 4, 5, 6 })]
    // Nothing owned, or nothing allowed, stays nothing.
    [InlineData(new int[0], new int[0], new int[0])]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1 }, new int[0])]
    public void Random_choices_draw_among_the_owned_and_allowed_weapons(int[] owned, int[] notAllowed, int[] expected)
    {
        using var match = new EquipFixture(TwoPlayers);
        var store = match.World.Storage.SaveFile;
        // Both arrays are indexed by weapon number. In the second row 4, 5, 6 and 13 are owned and
        // 13 is not allowed, which leaves 4, 5 and 6.
        store.SetBoolArray(StoredKeys.OwnedWeapons, Flags(n => owned.Contains(n)));
        store.SetBoolArray(StoredKeys.RandomWeapons, Flags(n => !notAllowed.Contains(n)));
        match.Manager.weaponB = match.Manager.weaponR = WeaponTable.RandomMenuChoice;

        match.Start();
        match.CompleteLoads();

        Assert.Equal(expected, match.Choose.weaponAvailable);
        for (var fighter = 0; fighter < 2; fighter++)
        {
            // An empty pool must lead to no request at all, not to a failed one; otherwise there
            // is exactly one, equipped by now because the loads are complete.
            var requests = match.Choose.WeaponsOf(fighter);
            if (expected.Length == 0) Assert.Empty(requests);
            else Assert.Equal(EquipState.Equipped, Assert.Single(requests).State);
        }
    }

    [Fact]
    public void A_weapon_out_of_play_is_never_drawn_and_a_stored_choice_of_it_draws_another()
    {
        using var match = new EquipFixture(TwoPlayers);
        match.Choose.weapons[3] = "weapon/out-of-play"; // no playable kit, as when the weapon's data file is damaged
        match.Manager.weaponB = 4; // the menu's choice of weapon 3
        match.Manager.weaponR = WeaponTable.RandomMenuChoice;

        match.Start();
        match.CompleteLoads();

        Assert.DoesNotContain(3, match.Choose.weaponAvailable);
        // Only weapon 3 drops out, as this test writes no flags that would shut out others.
        Assert.Equal(WeaponTable.Classic.Count - 1, match.Choose.weaponAvailable.Count);
        // The pool lacks weapon 3, so being in it also proves that the stored choice was replaced.
        Assert.Contains(match.Choose.Choose1, match.Choose.weaponAvailable);
        Assert.True(match.Logged(LogLevel.Warning, "is out of play; a random weapon is drawn"));
        for (var fighter = 0; fighter < 2; fighter++)
            Assert.Equal(EquipState.Equipped, Assert.Single(match.Choose.WeaponsOf(fighter)).State);
    }

    [Fact]
    public void The_game_s_own_catalogue_holds_every_weapon_of_the_table_through_its_kit()
    {
        var catalogue = new GameWorld(1).Assets;
        WeaponTemplates.RegisterClassic(catalogue);
        Assert.All(WeaponTable.Classic.Entries, e => Assert.True(catalogue.IsRegistered(e.Template), $"no template for {e.Name}"));
        // Guards the check above, which a catalogue that says yes to any key would pass too.
        Assert.False(catalogue.IsRegistered("weapon/unheard-of"));
    }

    private static bool[] Flags(Func<int, bool> on) => Enumerable.Range(0, WeaponTable.Classic.Count).Select(on).ToArray();
}
