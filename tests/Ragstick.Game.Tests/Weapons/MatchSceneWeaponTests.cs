/*
 * Builds the real match scene from game settings and checks that its equipment gives each fighter
 * a working weapon. A test fills in a GameManager with mode, players, teams and weapon choices
 * before it calls MatchScene.Build, then steps the world with a HeadlessRunner until the weapons
 * report being equipped. The world comes from a test folder and stays the current one from the
 * constructor until Dispose.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Sword;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The test stick in the real match scene: the match's own fighters on map 21, steered like human sticks.</summary>
public sealed class MatchSceneWeaponTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly GameWorld world;
    private readonly IDisposable current;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees the world or
    /// the stored preferences of another.
    /// </summary>
    public MatchSceneWeaponTests()
    {
        world = folder.NewWorld();
        current = world.MakeCurrent();
    }

    public void Dispose()
    {
        // The world stops being the current one before the folder it came from is disposed.
        current.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Every_fighter_of_a_four_player_match_gets_its_stick_through_the_catalogue_and_fires_it_with_a_flick()
    {
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.FourPlayers;
        gm.TypePl = new[] { 0, 0, 0, 0 };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = 1;
        // Registered before the scene is built, so that choice 1 set above can be found as the
        // test stick when the fighters are equipped.
        EquipFixture.RegisterTestSticks(world.Assets);
        MatchScene.Build(world);
        var equip = world.FindFirst<GameBegin>()!.wc!;
        var runner = new HeadlessRunner(world);

        // The list pattern holds only for exactly one weapon in the Equipped state; no weapon, or
        // a second one, keeps the run going until the limit of 2.0 and fails the test.
        Assert.True(runner.RunUntil(() => Enumerable.Range(0, 4).All(f => equip.WeaponsOf(f) is [{ State: EquipState.Equipped }]), 2.0));
        var pilots = equip.playDir.Select(p => p!).ToArray();
        var sticks = Enumerable.Range(0, 4).Select(f => equip.WeaponsOf(f)[0].Weapon!.GetComponent<TestStickCont>()!).ToArray();
        for (var f = 0; f < 4; f++)
        {
            Assert.Same(pilots[f].mainsR[0], sticks[f].hj!.ConnectedBody);
            Assert.Same(pilots[f].Owner, sticks[f].Owner.Parent);
            // TeamPl puts fighter f in team f, so the index serves as the team number here and for
            // the shots below.
            Assert.Equal(TeamLayers.HeldWeapon(f), sticks[f].Owner.Layer);
            Assert.True(equip.humanCont[f]!.Enabled);
        }

        runner.RunSteps(100 + 20);
        for (var s = 0; s < 4; s++)
        {
            // All four sticks are held for the same four steps and let go together, so the weapons
            // fire in the same step and one fighter's flick setting off another's would show in
            // the shot counts.
            foreach (var pilot in pilots) pilot.SteerByStick(new Vector2(0f, -0.25f), true);
            runner.RunSteps(1);
        }
        foreach (var pilot in pilots) pilot.SteerByStick(Vector2.Zero, false);
        runner.RunSteps(1); // the release: the flick fires, and the shot flies one step

        for (var f = 0; f < 4; f++)
        {
            var shot = (TestShot)sticks[f].Shot!;
            Assert.Equal(1, shot.Shots);
            var fired = shot.Pool![0];
            Assert.True(fired.ActiveSelf);
            Assert.Equal(TeamLayers.LaunchedWeapon(f), fired.Layer);
            Assert.True(shot.Pool.BodyAt(0)!.Velocity.Y > 1f, $"fighter {f}'s shot flies up, against the downward flick: {shot.Pool.BodyAt(0)!.Velocity} at {fired.Transform.Position}");
        }
    }

    [Fact]
    public void On_a_new_save_a_random_weapon_is_the_sword_every_player_owns()
    {
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.TwoPlayers;
        gm.TypePl = new[] { 0, 0, -1, -1 };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        gm.weaponB = gm.weaponR = WeaponTable.RandomMenuChoice;
        MatchScene.Build(world);
        var equip = world.FindFirst<GameBegin>()!.wc!;
        var runner = new HeadlessRunner(world);

        Assert.True(runner.RunUntil(() => Enumerable.Range(0, 2).All(f => equip.WeaponsOf(f) is [{ State: EquipState.Equipped }]), 2.0));
        // With only weapon 0 available the random choice has a single possible outcome, so the
        // test does not depend on a seed.
        Assert.Equal(new[] { 0 }, equip.weaponAvailable);
        for (var f = 0; f < 2; f++) Assert.NotNull(equip.WeaponsOf(f)[0].Weapon!.GetComponent<SwordCont>());
    }
}
