using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// A random weapon choice draws only weapons the catalogue holds: the fixture builds weapons 0, 1, 2, 10 and 13
/// and leaves the rest out.
/// </summary>
public class RandomDrawTests
{
    private static readonly int[] TwoPlayers = { 0, 1, -1, -1 };

    [Theory]
    // Owned weapons not built yet are left out of the draw.
    [InlineData(new[] { 0, 4, 5, 13 }, new int[0], new[] { 0, 13 }, "leave out 2 owned weapons")]
    // None of the owned ones is built: the draw takes every allowed built weapon instead.
    [InlineData(new[] { 4, 5, 6 }, new[] { 13 }, new[] { 0, 1, 2, 10 }, "draws among the 4 built ones")]
    // Nothing owned, or nothing allowed, stays nothing: the fallback does not open the draw.
    [InlineData(new int[0], new int[0], new int[0], "0 to draw from")]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1 }, new int[0], "0 to draw from")]
    public void Random_choices_draw_only_built_weapons(int[] owned, int[] notAllowed, int[] expected, string logged)
    {
        using var match = new EquipFixture(TwoPlayers);
        var store = match.World.Storage.SaveFile;
        store.SetBoolArray(StoredKeys.OwnedWeapons, Flags(n => owned.Contains(n)));
        store.SetBoolArray(StoredKeys.RandomWeapons, Flags(n => !notAllowed.Contains(n)));
        match.Manager.weaponB = match.Manager.weaponR = WeaponTable.RandomMenuChoice;

        match.Start();
        match.CompleteLoads();

        Assert.Equal(expected, match.Choose.weaponAvailable);
        Assert.True(match.Logged(LogLevel.Info, logged), $"no log line with '{logged}'");
        for (var fighter = 0; fighter < 2; fighter++)
        {
            var requests = match.Choose.WeaponsOf(fighter);
            if (expected.Length == 0) Assert.Empty(requests);
            else Assert.Equal(EquipState.Equipped, Assert.Single(requests).State);
        }
    }

    [Fact]
    public void The_game_s_own_catalogue_holds_every_weapon_of_the_table_through_its_kit()
    {
        var catalogue = new GameWorld(1).Assets;
        WeaponTemplates.RegisterClassic(catalogue);
        var built = WeaponTable.Classic.Entries.Where(e => WeaponTemplates.IsBuilt(catalogue, e.Template)).Select(e => e.Name);
        Assert.Equal(WeaponTable.Classic.Entries.Select(e => e.Name), built);
        Assert.Contains("gun", built);
        Assert.False(WeaponTemplates.IsBuilt(catalogue, "weapon/unheard-of"));
        Assert.False(WeaponTemplates.IsBuilt(new GameWorld(1).Assets, "weapon/gun"));
    }

    private static bool[] Flags(Func<int, bool> on) => Enumerable.Range(0, WeaponTable.Classic.Count).Select(on).ToArray();
}
