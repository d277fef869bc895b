/*
 * Plays a real match for six thrown weapons, with two fighters holding the same weapon. The test
 * loads the match scene, waits until both fighters are equipped, steers the first one through a
 * throw and kills it while the weapon is out. It then reloads the scene and searches the new one
 * for objects of the old round. The world is made current for the whole life of the test object,
 * so the scene code can run at any point in between.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.GrapplingHook;
using Ragstick.Game.Weapons.LaserSword;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Weapons that leave the hand, in the real match scene: the first fighter throws its weapon at the second and is
/// killed while it is out, which ends the round; after the round is played again nothing of the thrown weapon is
/// left from the round before, and every joint holds bodies of the new round.
/// </summary>
public sealed class ThrownWeaponRoundTests : IDisposable
{
    /// <summary>
    /// The world is built from this folder, so the folder is created first and disposed last.
    /// </summary>
    private readonly TestFolder folder = new();
    private readonly GameWorld world;
    private readonly IDisposable current;

    public ThrownWeaponRoundTests()
    {
        world = folder.NewWorld();
        current = world.MakeCurrent();
    }

    /// <summary>
    /// Undoes the constructor in reverse: the world stops being current before the folder it came
    /// from goes.
    /// </summary>
    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }

    /// <summary>Whether the weapon is out of the hand, each by its own state.</summary>
    private static bool IsOut(WEAPON_CLASS weapon) => weapon switch
    {
        BoomerangCont boomerang => boomerang.Thrown,
        BladesCont blades => !blades.InHand(0) || !blades.InHand(1),
        GrappinCont launcher => launcher.LaunchGrappin is GrappinShot { isGrab: false },
        LaserswordCont sword => sword.Thrown,
        SpearCont spear => spear.SpearAtt[SpearTuning.Throw] is SpearThrow { Out: true },
        tridentCont trident => trident.hj1 is { Enabled: false },
        _ => throw new ArgumentException($"{weapon.GetType().Name} is not a thrown weapon"),
    };

    /// <summary>
    /// The number picks the attack that is the throw. The first three weapons pass 0 because their
    /// throw needs no choice.
    /// </summary>
    [Theory]
    [InlineData("boomerang", 0)]
    [InlineData("blades", 0)]
    [InlineData("grappling hook", 0)]
    [InlineData("laser sword", LaserswordTuning.Throw)]
    [InlineData("spear", SpearTuning.Throw)]
    [InlineData("trident", TridentTuning.Throw)]
    public void A_fighter_killed_with_its_weapon_out_leaves_nothing_of_it_flying_after_the_round_is_played_again(string weapon, int ability)
    {
        var entry = WeaponTable.Classic.Entries.Single(e => e.Name == weapon);
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.TwoPlayers;
        gm.TypePl = new[] { 0, 0, -1, -1 };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        // Both sides get the same weapon, stored as its table number plus one: entry 4 is written
        // as 5.
        gm.weaponB = gm.weaponR = entry.Number + 1;
        MatchScene.Register(world);
        world.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        var runner = new HeadlessRunner(world);
        // The scene is not there at once after LoadScene, so equip may be read only after this
        // wait.
        runner.RunUntil(() => world.FindFirst<GameBegin>() != null, 1.0);
        var equip = world.FindFirst<GameBegin>()!.wc!;
        Assert.True(runner.RunUntil(() => Enumerable.Range(0, 2).All(f => equip.WeaponsOf(f) is [{ State: EquipState.Equipped }]), 3.0));
        var thrower = equip.playDir[0]!;
        var held = equip.WeaponsOf(0)[0].Weapon!;
        var controller = held.GetComponent<WEAPON_CLASS>()!;
        runner.RunSteps(100 + 5);

        ((WeaponController)controller).AbilityActive = ability; // the throw, for a weapon that draws its ability
        var aim = Vector2.Normalize(equip.playDir[1]!.Owner.Transform.Position2D - thrower.Owner.Transform.Position2D);
        // The stick is held for four steps and then let go; the aim is worked out once, from where
        // the fighters stood before the throw.
        for (var s = 0; s < 4; s++)
        {
            thrower.SteerByStick(aim, true);
            runner.RunSteps(1);
        }
        thrower.SteerByStick(Vector2.Zero, false);
        runner.RunSteps(12);
        Assert.True(IsOut(controller), $"the {weapon} never left the hand");

        // The weapon must be out at this moment, hence the check just above. The controller has to
        // be disabled by the killing blow itself, before another step runs.
        thrower.Owner.GetComponent<CharHP>()!.ApplyDamage(100f); // above the lethal amount
        Assert.False(controller.Enabled);
        runner.RunSteps(80);
        Assert.False(IsOut(controller), $"the dead fighter's {weapon} is still out");

        Assert.True(world.Scenes.ReloadActiveScene());
        // Until the reload takes effect the search can still find the old GameBegin, so a
        // different wc is required as well as two equipped fighters.
        var reloaded = runner.RunUntil(() => world.FindFirst<GameBegin>()?.wc is { } wc && wc != equip
            && Enumerable.Range(0, 2).All(f => wc.WeaponsOf(f) is [{ State: EquipState.Equipped }]), 3.0);
        Assert.True(reloaded, string.Join("\n", world.Log.Entries.TakeLast(15).Select(e => e.Message)));
        Assert.True(held.IsDestroyed);
        // Collected after the reload, so these are the new round's fighters. Inactive objects are
        // searched too, since a leftover could be hidden rather than gone.
        var fighters = world.FindAll<PlayerDirection>(includeInactive: true).Select(p => p.Owner).ToHashSet();
        Assert.All(world.FindAll<Body>(includeInactive: true), b => Assert.True(b.Owner.IsAlive, $"{b.Owner.Name} outlived its round"));
        Assert.All(world.FindAll<Joint>(includeInactive: true).Where(j => j.ConnectedBody != null), j =>
            Assert.True(j.ConnectedBody!.Owner.IsAlive, $"{j.Owner.Name}'s joint holds a body of the round before"));
        // One copy per fighter gives two; a weapon left from the old round would make a third, or
        // hang under a parent outside the set.
        var copies = world.FindAll<WEAPON_CLASS>(includeInactive: true).Where(c => c.GetType() == controller.GetType()).ToList();
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.Contains(c.Owner.Parent!, fighters));
    }
}
