/*
 * Checks that the sword, hammer and hit effect data files read without error and hold usable
 * values. The first three tests take each tuning class's Source, require that it has no error, and
 * only then look at its record, with Ability and Strike holding the rules the weapons share. The
 * last test edits a file's JSON in memory and expects the reader to refuse it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Arena.Weapons.Hammer;
using Ragstick.Game.Arena.Weapons.Sword;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Arena.Weapons;

/// <summary>The arena weapons' data files: read strictly, one ability each, a colour per team, damage a share of a fighter's health.</summary>
public sealed class ArenaWeaponDataTests
{
    /// <summary>
    /// Durations and cooldowns must hold exactly one entry, the one at index 0, and it must be
    /// above zero. The counts are checked first, so an empty array fails there and not on the
    /// index.
    /// </summary>
    private static void Ability(ArenaWeaponTuning t)
    {
        Assert.Single(t.ActiveDuration);
        Assert.Single(t.Cooldown);
        Assert.Single(t.Colors);
        Assert.True(t.ActiveDuration[0] > 0 && t.Cooldown[0] > 0);
        Assert.Equal(4, t.IndicatorColors.Length);
    }

    /// <summary>
    /// A fighter's full health is 1, so damage is capped at one whole health and may not be zero,
    /// while a shock power of zero is allowed.
    /// </summary>
    private static void Strike(StrikeTuning s)
    {
        Assert.InRange(s.Damage, 0.001f, 1f);
        Assert.All(new[] { s.ShockPowerWeapon, s.ShockPowerHead, s.ShockPowerLimb, s.ShockPowerSmallLimb }, p => Assert.InRange(p, 0f, 100f));
    }

    [Fact]
    public void The_sword_file_reads_with_a_blade_a_dash_and_a_hilt_colour_per_team()
    {
        var source = ArenaSwordTuning.Source;
        Assert.Null(source.Error);
        var t = source.Record!;
        Ability(t);
        Strike(t.Blade);
        Assert.Equal(4, t.TeamColors.Length);
        Assert.True(t.DashSpeed > 0f && t.Mass > 0f && t.Box.X > 0f && t.Box.Y > 0f);
        Assert.InRange(t.TrailDamage, 0.001f, 1f);
    }

    [Fact]
    public void The_hammer_file_reads_with_its_two_parts_its_spin_and_its_swirl()
    {
        var source = ArenaHammerTuning.Source;
        Assert.Null(source.Error);
        var t = source.Record!;
        Ability(t);
        Strike(t.Head);
        Strike(t.Handle);
        Assert.Equal(700f, t.Handling);
        Assert.True(t.HeadMass > t.HandleMass && t.RotationSpeed > 0f);
        Assert.InRange(t.SwirlDamage, 0.001f, 1f);
    }

    [Fact]
    public void The_hit_effect_file_reads_and_its_push_ends_before_it_hides()
    {
        var source = ArenaHitTuning.Source;
        Assert.Null(source.Error);
        var t = source.Record!;
        // Both ends are included: with a lifetime of 20, a push of 20 steps passes and one of 21
        // fails.
        Assert.InRange(t.KnockBackLifetime, 1, t.Lifetime);
        Assert.True(t.Particles > 0 && t.KnockBackRadius > 0f && t.KnockBackForce > 0f);
    }

    // file, key taken out ("a/b": key b of object a) or an unknown one added → the file does not read
    [Theory]
    [InlineData("sword", "dashSpeed", false)]
    [InlineData("sword", "blade/damage", false)]
    [InlineData("sword", "cooldown", false)]
    [InlineData("sword", "spinSpeed", true)]
    [InlineData("hammer", "handling", false)]
    [InlineData("hammer", "head/shockPowerHead", false)]
    [InlineData("hammer", "activeDuration", false)]
    [InlineData("hammer", "dashSpeed", true)]
    [InlineData("hit", "lifetime", false)]
    [InlineData("hit", "colour", true)]
    public void A_file_missing_a_value_or_holding_an_unknown_key_does_not_read(string weapon, string key, bool add)
    {
        var name = ArenaWeaponTuning.FileFor(weapon);
        var root = JsonNode.Parse(DataFile.Text(name)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        var path = key.Split('/');
        // "blade/damage" splits in two, so the key is looked up inside the blade object;
        // "cooldown" has one part and stays at the root. The last part is the key in both cases.
        var holder = path.Length == 2 ? root[path[0]]!.AsObject() : root;
        // An added key must be unknown to that record: dashSpeed belongs to the sword but is
        // foreign to the hammer.
        if (add) holder[path[^1]] = 1;
        else Assert.True(holder.Remove(path[^1]), $"no {key}");

        var error = weapon switch
        {
            "sword" => new TuningFile<ArenaSwordTuning>(name, root.ToJsonString()).Error,
            "hammer" => new TuningFile<ArenaHammerTuning>(name, root.ToJsonString()).Error,
            _ => new TuningFile<ArenaHitTuning>(name, root.ToJsonString()).Error,
        };
        Assert.NotNull(error);
    }
}
