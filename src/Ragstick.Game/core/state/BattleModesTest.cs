/*
 * Sets up a battle-mode match in two stages. At the start it paints the health bars, draws a
 * built-in map and has the match set-up place the fighters and create that map. After a delay,
 * setHp reads the mode's rule from the shared table and applies it to the fighters present at that
 * moment, skipping values the rule leaves null. It also schedules the later effects: lowRes,
 * weapGiant and RandomGravity, which keeps rescheduling itself. Those that change fighters work on
 * the list setHp stored, so they need it to have run first.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames.DoubleTrouble;

namespace Ragstick.Game.Core.State;

/// <summary>
/// A battle mode: a two-fighter match with a twist. When its template is in the match it picks and loads a
/// random map, and a moment later changes the fighters and hands out the weapons as its mode's rule says.
/// </summary>
public sealed class BattleModesTest : Component
{
    // Made once: these timed calls recur all match long.
    private Action? randomGravityCall, weapGiantCall;

    /// <summary>
    /// Selects the rule; the template sets it while building the component, before any callback
    /// needs it.
    /// </summary>
    public BattleModeKind modes;
    public GameManager? Gmanag;
    /// <summary>
    /// Filled by setHp and not refreshed, so a fighter that appears later is left out of the timed
    /// effects.
    /// </summary>
    public PlayerDirection[] players = Array.Empty<PlayerDirection>();
    public PlayerAbility[] playerAb = Array.Empty<PlayerAbility>();

    private static readonly Color BarBack = new(0f, 0f, 0f);
    private static readonly Color BarFill = new(1f, 1f, 1f);
    private const int ShownBars = 2;

    private BattleModeRules Rules => BattleModeRules.Shipped;
    /// <summary>
    /// Each read searches the table again and logs an error if the mode is missing, so setHp reads
    /// it once into a local.
    /// </summary>
    private BattleModeRule Rule => Rules.For(modes);

    protected override void OnCreate()
    {
        Gmanag = GameManager.instance;
        // The weapons come from the mode, not from the menu's choices.
        if (Gmanag != null) Gmanag.weaponB = Gmanag.weaponR = 0;
    }

    protected override void OnStart()
    {
        Gmanag ??= GameManager.instance;
        if (cameraDualJoystick.Instance is { } camera) camera.Enabled = true;
        var bars = World.FindAll<barre>().Take(ShownBars).ToArray();
        foreach (var bar in bars) Paint(bar, BarBack, BarFill);
        // Scheduled before the map work, so the rule is still applied when the missing set-up
        // below ends this method early.
        Schedule(setHp, Rules.RulesDelay);

        var map = Random.Range(0, MapDraw.BuiltInMapCount);
        if (modes == BattleModeKind.NoHealthBar)
        {
            map = Rules.WithoutHealthBars(map);
            // The bars are hidden by zero alpha only; their objects stay active.
            foreach (var bar in bars) Paint(bar, BarBack with { A = 0f }, BarFill with { A = 0f });
        }
        if (GameBegin.Instance is not { } begin)
        {
            World.Log.Error($"The battle mode {modes} found no match set-up; no map is loaded.");
            return;
        }
        // The game manager holds the drawn number only while the set-up calls run; afterwards its
        // map is set to the random choice.
        if (Gmanag != null) Gmanag.map = map;
        begin.RandomMap = map;
        begin.PlaceFighters(map);
        begin.setBackGround();
        begin.CreateMap(map);
        if (Gmanag != null) Gmanag.map = MapDraw.RandomChoice;
    }

    private static void Paint(barre bar, Color back, Color fill)
    {
        // The length checks let a bar with fewer than two images be painted as far as it goes.
        if (bar.bar.Length > 0) bar.bar[0].Color = back;
        if (bar.bar.Length > 1) bar.bar[1].Color = fill;
    }

    /// <summary>Applies the mode's rule to every fighter of the match and hands out its weapons.</summary>
    public void setHp()
    {
        players = World.FindAll<PlayerDirection>().ToArray();
        // Fighters without a PlayerAbility drop out here, so an index into playerAb need not match
        // the same index in players.
        playerAb = players.Select(p => p.GetComponent<PlayerAbility>()).OfType<PlayerAbility>().ToArray();
        var begin = GameBegin.Instance;
        if (begin?.cam is { } cam && begin.SwordCharge is { } sky) cam.BackgroundColor = sky.StartColor;

        var rule = Rule;
        GiveWeapons(rule, begin?.wc);
        World.Log.Info($"Battle mode {modes} on map {begin?.RandomMap}: weapons {Armed(begin?.wc, 0)} against {Armed(begin?.wc, 1)}.");
        foreach (var player in players)
        {
            var health = player.GetComponent<CharHP>();
            if (rule.Grow is true) health?.Bigger();
            if (rule.Shrink is true) health?.BiggerReverse();
            if (rule.Mutate is true) health?.Mutate();
            // Speeds are multiplied in place, so running setHp twice would apply the factor twice;
            // damRedu below is assigned and would not build up.
            if (rule.Speed is { } speed) player.speed *= speed;
            if (rule.LegSpeed is { } legSpeed)
                foreach (var leg in player.jambes) leg.revSpeed *= legSpeed;
            if (rule.Damage is { } damage && health != null) health.damRedu = damage;
        }
        foreach (var jump in playerAb)
        {
            if (rule.HalveJumpTime is true) jump.JUMP_TIME /= 2;
            if (rule.JumpForce is { } factor) jump.JUMP_FORCE *= factor;
            // Comes after the factor, so a fixed force wins when a rule gives both: force 10 with
            // factor 2 and a set value of 30 ends at 30.
            if (rule.JumpForceSet is { } force) jump.JUMP_FORCE = force;
        }
        // The delay counts from this call, so normal damage returns RulesDelay plus LowResAfter
        // after the start.
        if (rule.LowResAfter is { } lowResDelay) Schedule(lowRes, lowResDelay);
        if (rule.CameraZ is { } z && begin?.cam is { } camera) camera.Transform.Position = camera.Transform.Position with { Z = z };
        if (rule.GiantWeaponAfter is { } giantDelay) Schedule(nameof(weapGiant), weapGiantCall ??= weapGiant, giantDelay);
        if (rule.RandomGravity is true)
        {
            RandomGravity();
            var gravity = Rules.RandomGravity;
            // RandomGravity has already scheduled its own successor; this adds another pending
            // call with a delay from separate bounds.
            Schedule(nameof(RandomGravity), randomGravityCall ??= RandomGravity, Random.Range(gravity.SecondChainMin, gravity.SecondChainMax));
        }
    }

    private void GiveWeapons(BattleModeRule rule, Weapons.Framework.weaponChoose? equip)
    {
        if (rule.Weapons == BattleModeRules.NoWeapons) return;
        if (equip == null)
        {
            World.Log.Error($"The battle mode {modes} found no weapon equip; the fighters fight bare-handed.");
            return;
        }
        switch (rule.Weapons)
        {
            case BattleModeRules.RandomEach:
                for (var fighter = 0; fighter < 2; fighter++) Give(equip, Draw(equip), fighter);
                break;
            case BattleModeRules.SameForBoth:
                // Drawn once outside the loop, which is what makes both fighters' weapons equal.
                var shared = Draw(equip);
                for (var fighter = 0; fighter < 2; fighter++) Give(equip, shared, fighter);
                break;
            case BattleModeRules.Boots:
                for (var fighter = 0; fighter < 2; fighter++)
                {
                    var drawn = Draw(equip);
                    Give(equip, drawn == Rules.BootsWeapon ? Rules.BootsStandIn : drawn, fighter);
                    Give(equip, Rules.BootsWeapon, fighter);
                }
                break;
            case BattleModeRules.TwoEach:
                GiveTwoEach(equip);
                break;
            default:
                World.Log.Error($"The battle mode {modes} hands out weapons as '{rule.Weapons}', which is not a known way; none are given.");
                break;
        }
    }

    /// <summary>Each fighter draws a double-trouble level string and gets the two weapons it names, as in the mini-game.</summary>
    private void GiveTwoEach(Weapons.Framework.weaponChoose equip)
    {
        if (DoubleTroubleTuning.Shipped is not { WeapList.Length: > 0 } arms)
        {
            World.Log.Error($"The battle mode {modes} found no double-trouble weapon list; the fighters fight bare-handed.");
            return;
        }
        for (var fighter = 0; fighter < 2; fighter++)
        {
            // Drawn inside the loop, so the two fighters can get different pairs; the first two
            // values of the result are not needed here.
            var (_, _, first, second) = DoubleTroubleArms.Draw(Random, arms.WeapList, arms.Levels);
            DoubleTroubleArms.Give(World, equip, first, fighter);
            DoubleTroubleArms.Give(World, equip, second, fighter);
        }
    }

    /// <summary>The weapons queued for <paramref name="fighter"/>, by name ("none" for a bare hand).</summary>
    private static string Armed(Weapons.Framework.weaponChoose? equip, int fighter) =>
        equip?.WeaponsOf(fighter) is { Count: > 0 } queued ? string.Join(" and ", queued.Select(r => Weapons.Framework.weaponChoose.LabelOf(r.Number))) : "none";

    /// <summary>
    /// Returns -1 when no weapon is available, which Give takes as nothing to hand out.
    /// </summary>
    private int Draw(Weapons.Framework.weaponChoose equip) =>
        equip.weaponAvailable.Count == 0 ? -1 : equip.weaponAvailable[Random.Range(0, equip.weaponAvailable.Count)];

    private void Give(Weapons.Framework.weaponChoose equip, int weapon, int fighter)
    {
        if (weapon >= 0) equip.createWeapon(weapon, fighter);
    }

    /// <summary>Damage back to normal for every fighter.</summary>
    public void lowRes()
    {
        foreach (var player in players)
            if (player.GetComponent<CharHP>() is { } health) health.damRedu = 1f;
    }

    /// <summary>Gravity (0, g) with a whole g drawn from the rule's bounds, drawn again after a random while.</summary>
    public void RandomGravity()
    {
        var rule = Rules.RandomGravity;
        // Replaces the whole world's gravity, with the sideways part set to 0.
        World.Physics.Gravity = new Vector2(0f, Random.Range(rule.From, rule.To));
        Schedule(nameof(RandomGravity), randomGravityCall ??= RandomGravity, Random.Range(rule.RepeatMin, rule.RepeatMax));
    }

    /// <summary>Scales every weapon up once they are all in the match, and speeds the fighters and their hits.</summary>
    public void weapGiant()
    {
        var rule = Rules.GiantWeapon;
        var weapons = World.FindAll<CollisionWeapon>().ToArray();
        if (weapons.Length < rule.Needed)
        {
            // Nothing has been changed yet at this point, so retries are harmless; after a success
            // no further call is scheduled and the scaling happens once.
            Schedule(nameof(weapGiant), weapGiantCall ??= weapGiant, rule.Retry);
            return;
        }
        foreach (var weapon in weapons) weapon.Transform.LocalScale *= rule.Scale;
        foreach (var player in players)
        {
            // Stacks on the mode's own speed factor: speed 10 with factors 1.2 and 1.5 ends at 18.
            // The damage value below instead overwrites the one setHp assigned.
            player.speed *= rule.Speed;
            if (player.GetComponent<CharHP>() is { } health) health.damRedu = rule.Damage;
        }
    }
}
