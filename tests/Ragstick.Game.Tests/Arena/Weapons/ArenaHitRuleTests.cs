using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Arena.Fighter;
using static Ragstick.Game.Tests.Arena.Weapons.ArenaStrikes;

namespace Ragstick.Game.Tests.Arena.Weapons;

/// <summary>A weapon's striking part: what it damages and by how much, how hard it knocks, its pauses, its clash and its burst.</summary>
public sealed class ArenaHitRuleTests : IDisposable
{
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    private static SceneObject PartOf(S_PlayerController f, string part) => part switch
    {
        "head" => f.HeadRb!.Owner,
        "chest" => f.Body!.Owner,
        "hand" => f.RightHandRb!.Owner,
        "foot" => f.LeftFootRb!.Owner,
        _ => throw new ArgumentException(part),
    };

    // part struck, damage multiplier of the game settings → health lost to a part of damage 0.1; the swing's speed does not count
    [Theory]
    [InlineData("head", 1f, 0f, 0.083f)]
    [InlineData("head", 1f, 30f, 0.083f)]
    [InlineData("chest", 1f, 0f, 0.05f)]
    [InlineData("hand", 1f, 0f, 0.066f)]
    [InlineData("foot", 1f, 10f, 0.066f)]
    [InlineData("head", 2f, 0f, 0.166f)]
    [InlineData("chest", 0.5f, 0f, 0.025f)]
    public void A_hit_takes_the_parts_share_of_the_damage_times_the_multiplier(string part, float multiplier, float speed, float lost)
    {
        w.Rules.DamageMultiplier = multiplier;
        var striker = w.Spawn(new Vector2(-20f, 0f), team: 0, start: false);
        var struck = w.Spawn(Vector2.Zero, team: 1, start: false);
        var strike = Striker(w, striker, new Vector2(-1f, 2f), damage: 0.1f, velocity: new Vector2(speed, 0f));

        Touch(strike, PartOf(struck, part));

        Assert.Equal(1f - lost, struck.HP, 4);
        Assert.Same(struck, strike.lastHitPlayer);
    }

    // striker's team, struck fighter's team, whether only enemies count → struck
    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 0, false, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(1, 2, false, true)]
    public void Only_enemies_are_hurt_unless_the_part_hurts_everyone(int strikerTeam, int struckTeam, bool onlyEnemies, bool hurt)
    {
        var striker = w.Spawn(new Vector2(-20f, 0f), strikerTeam, start: false);
        var struck = w.Spawn(Vector2.Zero, struckTeam, start: false);
        var strike = Striker(w, striker, new Vector2(-1f, 2f), onlyEnemies: onlyEnemies);

        Touch(strike, struck.HeadRb!.Owner);

        Assert.Equal(hurt, struck.HP < 1f);
    }

    [Fact]
    public void A_part_may_hurt_its_own_fighter_when_it_hurts_everyone()
    {
        var f = w.Spawn(Vector2.Zero, team: 2, start: false);
        var strike = Striker(w, f, new Vector2(-1f, 2f), onlyEnemies: false);

        Touch(strike, f.Body!.Owner);

        Assert.Equal(0.95f, f.HP, 4);
    }

    [Fact]
    public void Nothing_counts_before_the_fight_is_on_and_a_part_without_a_body_only_says_so()
    {
        var striker = w.Spawn(new Vector2(-20f, 0f), team: 0, start: false);
        var struck = w.Spawn(Vector2.Zero, team: 1, start: false);
        var strike = Striker(w, striker, new Vector2(-1f, 2f));
        w.Match.IsGameStarted = false;
        Touch(strike, struck.HeadRb!.Owner);
        Assert.Equal(1f, struck.HP);

        w.Match.IsGameStarted = true;
        strike.body = null;
        Touch(strike, struck.HeadRb.Owner);
        Assert.Equal(1f, struck.HP);
        Assert.True(w.Logged(LogLevel.Error, "Striker"));
    }

    // squared speed of the striking part → the striker's arm stun after it clashes with a weapon: half the intensity
    // (0.5 s + 41; above 160 the slope 0.3 s + 80; below 49 it is 3 s), the intensity capped at 200
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 15f)]
    [InlineData(15f, 22.5f)]
    [InlineData(16f, 24.5f)]
    [InlineData(100f, 45.5f)]
    [InlineData(238f, 80f)]
    [InlineData(240f, 76f)]
    [InlineData(400f, 100f)]
    [InlineData(1000f, 100f)]
    public void A_clash_deals_no_damage_and_stuns_the_strikers_arms_by_half_its_intensity(float squaredSpeed, float stun)
    {
        var striker = w.Spawn(new Vector2(-20f, 0f), team: 0, start: false);
        var holder = w.Spawn(Vector2.Zero, team: 1, start: false);
        var strike = Striker(w, striker, new Vector2(-1f, 2f), velocity: new Vector2(MathF.Sqrt(squaredSpeed), 0f));
        var theirs = Striker(w, holder, new Vector2(0f, 2f));

        Touch(strike, theirs.Owner);

        Assert.Equal(stun, striker.Movement!.StunBras, 3);
        Assert.Equal(1f, striker.HP);
        Assert.Equal(1f, holder.HP);
    }

    // steps after a hit that knocked → whether the next contact damages, whether it knocks (a clash stuns)
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void After_a_hit_nothing_counts_for_five_steps_then_damage_alone_up_to_the_tenth(int steps, bool damages, bool knocks)
    {
        var a = w.Spawn(new Vector2(-20f, 0f), team: 0, start: false);
        var b = w.Spawn(new Vector2(20f, 0f), team: 0, start: false);
        var struck = w.Spawn(Vector2.Zero, team: 1, start: false);
        var other = Striker(w, struck, new Vector2(0f, 5f));
        var hitter = Striker(w, a, new Vector2(-1f, 2f), velocity: new Vector2(10f, 0f));
        var clasher = Striker(w, b, new Vector2(1f, 2f), velocity: new Vector2(10f, 0f));
        Touch(hitter, struck.HeadRb!.Owner);
        Touch(clasher, struck.HeadRb.Owner);
        var health = struck.HP;

        w.Runner.RunSteps(steps);
        b.Movement!.StunBras = 0f;
        Touch(hitter, struck.HeadRb.Owner);
        Touch(clasher, other.Owner);

        Assert.Equal(damages, struck.HP < health - 0.05f);
        Assert.Equal(knocks, b.Movement.StunBras > 0f);
    }

    // tag of the struck body, distance of the contact from the striking part → speed it gains in one step (mass 1, shock
    // power 1, a resting part: intensity 0, so 30 for a clash, 50 for a head, 125 / 3 for a small limb); a clash pushes
    // along the unit direction, the other hits by the offset itself
    [Theory]
    [InlineData(Tags.Weapon, 1f, 0.6f)]
    [InlineData(Tags.Weapon, 3f, 0.6f)]
    [InlineData(Tags.Head, 1f, 1f)]
    [InlineData(Tags.Head, 3f, 3f)]
    [InlineData(Tags.SmallLimb, 2f, 1.6667f)]
    public void A_hit_pushes_the_struck_body_away_from_the_part(string tag, float distance, float gained)
    {
        var striker = w.Spawn(new Vector2(-30f, 0f), team: 0, start: false);
        var strike = Striker(w, striker, new Vector2(0f, 10f));
        var layer = tag == Tags.Weapon ? PhysicsLayers.HeldLayer(1) : PhysicsLayers.BodyLayer(1);
        var struck = Loose(w, tag, layer, new Vector2(distance, 10f));

        Touch(strike, struck.Owner);
        w.Runner.RunSteps(1);

        Assert.Equal(gained, struck.Velocity.X, 2);
        Assert.Equal(0f, struck.Velocity.Y, 3);
    }
}
