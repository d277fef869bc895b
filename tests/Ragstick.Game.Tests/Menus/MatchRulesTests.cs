/*
 * Opens the match rules page from a two-player set-up and works its bars and rules, then compares
 * the game state, the labels and icons, the sounds played and, after the page is left, the
 * preferences. The bars turn a position from 0 to 1 into a value in their own range and write it
 * to the game state. Sounds are counted as a difference from a number taken beforehand, after
 * which a frame is run so that the beep can be heard.
 */
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The match rules page: its four rules, its three bars, the reset and what the menu stores on leaving it.</summary>
public class MatchRulesTests
{
    /// <summary>
    /// The effects volume is set before the page opens because the gravity rule's click depends on
    /// it. The wait lets the set-up page finish opening, as the settings button sits on it.
    /// </summary>
    private static MenuFixture OnRulesPage(float effects = 0.125f)
    {
        var f = new MenuFixture();
        f.Game.VolumeSoundEffect = effects;
        f.Click("TwoPlayersButton");
        f.Run(1.2f);
        f.Click("SettingsButton");
        return f;
    }

    [Theory]
    // The damage multiplier goes in tenths from 1 to 2, halves to even: 12.5 tenths is 1.2, 13.5 is 1.4.
    [InlineData(ParamManager.DamageBarName, 0f, 1f)]
    [InlineData(ParamManager.DamageBarName, 0.25f, 1.2f)]
    [InlineData(ParamManager.DamageBarName, 0.33f, 1.3f)]
    [InlineData(ParamManager.DamageBarName, 0.35f, 1.4f)]
    [InlineData(ParamManager.DamageBarName, 1f, 2f)]
    [InlineData(ParamManager.JumpTimeBarName, 0f, 30f)]
    [InlineData(ParamManager.JumpTimeBarName, 0.5f, 42.5f)]
    [InlineData(ParamManager.JumpTimeBarName, 1f, 55f)]
    [InlineData(ParamManager.JumpForceBarName, 0f, 50f)]
    [InlineData(ParamManager.JumpForceBarName, 0.5f, 175f)]
    [InlineData(ParamManager.JumpForceBarName, 1f, 300f)]
    public void The_bars_set_their_value_in_range(string bar, float position, float expected)
    {
        using var f = OnRulesPage();
        var page = f.Menu.Settings;
        var slider = bar switch
        {
            ParamManager.DamageBarName => page.DamMultbar!,
            ParamManager.JumpTimeBarName => page.JumpTimebar!,
            _ => page.JumpForcebar!,
        };
        // Setting the position is enough to change the rule. Jump time is 30 + 25 * position, so
        // 0.5 gives 42.5, and jump force is 50 + 250 * position, so 0.5 gives 175.
        slider.Value = position;
        var gm = f.Game;
        var value = bar switch
        {
            ParamManager.DamageBarName => gm.damageMult,
            ParamManager.JumpTimeBarName => gm.jumpTime,
            _ => gm.jumpForce,
        };
        Assert.Equal(expected, value, 4);
        var label = bar switch
        {
            ParamManager.DamageBarName => page.DamMult[0],
            ParamManager.JumpTimeBarName => page.JumpTime[0],
            _ => page.JumpForce[0],
        };
        // Damage is shown with one decimal and a point in any culture, the others as whole
        // numbers. Halves round to even, so a jump time of 42.5 has to read 42 while the game
        // keeps 42.5.
        Assert.Contains(bar == ParamManager.DamageBarName ? expected.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) : MathF.Round(expected).ToString(), label.Text);
    }

    [Fact]
    public void A_bar_beeps_when_its_value_differs_from_the_last_one_any_bar_set()
    {
        using var f = OnRulesPage();
        var page = f.Menu.Settings;
        var beeps = f.Played(MenuScene.BeepClip);
        page.JumpForcebar!.Value = 0f; // 50
        f.Frame();
        Assert.Equal(beeps + 1, f.Played(MenuScene.BeepClip));
        // 30 + 25 * 0.8 is 50, the same number the jump force bar has just set.
        page.JumpTimebar!.Value = 0.8f; // 50 as well: the last value is shared, so no beep
        f.Frame();
        Assert.Equal(beeps + 1, f.Played(MenuScene.BeepClip));
        page.JumpTimebar.Value = 0.4f; // 40
        f.Frame();
        Assert.Equal(beeps + 2, f.Played(MenuScene.BeepClip));
    }

    /// <summary>
    /// The click and the beep are two sounds. At a volume of 0.05 gravity loses its click while the
    /// other rules keep theirs, and the beep comes in each case.
    /// </summary>
    [Theory]
    [InlineData(ParamManager.GravityRule, 0.125f, true)]
    [InlineData(ParamManager.GravityRule, 0.05f, false)]
    [InlineData(ParamManager.KnockOutRule, 0.05f, true)]
    [InlineData(ParamManager.ShieldRule, 0.05f, true)]
    [InlineData(ParamManager.BulletRule, 0.05f, true)]
    public void A_tapped_rule_flips_clicks_unless_gravity_is_quiet_and_always_beeps(string rule, float effects, bool clicks)
    {
        using var f = OnRulesPage(effects);
        var gm = f.Game;
        // A function and not a value, because the rule is read once before the tap and again after
        // it.
        bool Value() => rule switch
        {
            ParamManager.GravityRule => gm.Gravity,
            ParamManager.KnockOutRule => gm.Damage,
            ParamManager.ShieldRule => gm.EnergyShield,
            _ => gm.bulletColWall,
        };
        var before = Value();
        var (clicked, beeps) = (f.Played(MenuScene.ClickClip), f.Played(MenuScene.BeepClip));
        f.Click(rule);
        f.Frame();
        Assert.Equal(!before, Value());
        Assert.Equal(clicks ? clicked + 1 : clicked, f.Played(MenuScene.ClickClip));
        Assert.Equal(beeps + 1, f.Played(MenuScene.BeepClip));
    }

    [Fact]
    public void The_rows_show_their_state_and_the_shield_icons_read_the_other_way_round()
    {
        using var f = OnRulesPage();
        var gm = f.Game;
        var page = f.Menu.Settings;
        (gm.Gravity, gm.Damage, gm.EnergyShield, gm.bulletColWall) = (false, true, true, true);
        // The rules were set directly in the game state, which does not go through the page, so
        // its rows have to be redrawn by hand.
        page.RefreshParams();

        // Gravity off, knock-out off (hazards only hurt), shield on, bullets hit walls.
        Assert.Equal([MenuTexts.RuleOff, MenuTexts.RuleOff, MenuTexts.RuleOn, MenuTexts.RuleOn],
            new[] { page.gravityOn!, page.instantKo!, page.energyShieldOn!, page.bulletCollOn! }.Select(l => l.Text));
        // The first mark of each pair means on, the second off. The knock-out row reads its flag
        // backwards: with Damage true the row shows off.
        Assert.Equal([false, true], page.ON_OFF_G.Select(m => m.ActiveSelf));
        Assert.Equal([false, true], page.ON_OFF_D.Select(m => m.ActiveSelf));
        Assert.Equal([true, false], page.ON_OFF_S.Select(m => m.ActiveSelf));
        Assert.True(page.iconKoOff!.ActiveSelf);
        Assert.False(page.iconKoOn!.ActiveSelf);
        // The shield is on here, yet the icon shown is the one named off; the knock-out and
        // collision icons follow the text of their rows.
        Assert.True(page.iconShieldOff!.ActiveSelf);
        Assert.False(page.iconShieldOn!.ActiveSelf);
        Assert.True(page.iconCollisionOn!.ActiveSelf);
    }

    [Fact]
    public void Reset_gives_the_shipped_rules_back_and_leaving_the_page_stores_them()
    {
        using var f = OnRulesPage();
        var gm = f.Game;
        f.Menu.Settings.DamMultbar!.Value = 1f;
        f.Click(ParamManager.GravityRule);
        f.Click(ParamManager.BulletRule);
        f.Click("ReturnPar");
        var prefs = f.World.Storage.Preferences;
        Assert.Equal(2f, prefs.GetFloat(StoredKeys.DamageMult, 0f));
        // The on/off rules are stored as bits of one number. The taps turned gravity off and
        // bullet collision on, and the shield was on from the start, so those two bits remain.
        Assert.Equal(GameManager.ParamEnergyShield | GameManager.ParamBulletColWall, prefs.GetInt(StoredKeys.Param, -1));
        Assert.False(f.IsShown("ParamPanel"));
        Assert.True(f.IsShown("GoButton"));

        f.Run(1f);
        f.Click("SettingsButton");
        // Opening the page again puts the bar where the value is: a multiplier of 2 is the far
        // end.
        Assert.Equal(1f, f.Menu.Settings.DamMultbar.Value, 4);
        f.Click(ParamManager.ResetName);
        // The shipped jump force of 175 is the middle of its bar, while the other two values are
        // the lowest of theirs.
        Assert.Equal((1f, 30f, 175f), (gm.damageMult, gm.jumpTime, gm.jumpForce));
        Assert.Equal((true, true, false, false), (gm.Gravity, gm.EnergyShield, gm.Damage, gm.bulletColWall));
        // Reset has to move the bar back as well as the value, or the page would show a multiplier
        // the game no longer uses.
        Assert.Equal(0f, f.Menu.Settings.DamMultbar.Value, 4);
    }
}
