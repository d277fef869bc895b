/*
 * Covers the pair of thrown blades: which one a flick throws, when a returning blade is caught,
 * and the electric arc that joins the blades once the charge is full. Armed equips them from the
 * first-hand slot, and index 0 and 1 then mean the first and second blade in the arrays and in
 * InHand. The charge is followed through tempo, which counts up with the steps and returns to 0
 * when the arc is over. Tests shorten waits by writing the weapon's counters directly.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Weapons.Blades;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Blades;

public class BladesTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, BladesCont Blades) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Juggler", 0, Vector2.Zero);
        var blades = w.Arm<BladesCont>(f, BladesTemplate.Build(w.Sprites), BodySlots.FirstHand);
        return (w, f, blades);
    }

    /// <summary>
    /// Both the cooldown and the start delay have to reach zero before a flick can throw; the loop
    /// relies on them running down as the world steps.
    /// </summary>
    private static void UntilReady(ArmedWorld w, BladesCont blades)
    {
        while (blades.TimeAbilityActive > 0 || blades.StartGame > 0) w.Steps(1);
    }

    /// <summary>
    /// The setup is checked first: the second blade hangs on the second hand's joint and sits under
    /// the fighter's root.
    /// </summary>
    [Fact]
    public void Flicks_throw_the_first_blade_then_the_second_silently_then_nothing_and_both_come_back_to_their_hands()
    {
        var (w, f, blades) = Armed();
        using var _ = w;
        Assert.True(f.Pilot.main1eq);
        Assert.Same(f.Pilot.mainsR[1], blades.hj[1]!.ConnectedBody);
        Assert.Same(f.Root, blades.rbBlades[1]!.Owner.Parent);
        w.PastStartDelay();

        var plays = new List<int>();
        // Counts the starts of the throw sound recorded so far; taking the difference around a
        // flick leaves out earlier plays.
        int Plays() => ((NullAudioBackend)w.World.Audio.Backend).Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == BladesKit.ThrowSound);
        var before = Plays();
        f.Flick(w, Right);
        plays.Add(Plays() - before);
        Assert.Equal((false, true), (blades.InHand(0), blades.InHand(1)));
        // Clearing the cooldown lets the second blade go while the first is still out.
        blades.TimeAbilityActive = 0;
        before = Plays();
        f.Flick(w, Right);
        plays.Add(Plays() - before);
        Assert.Equal((false, false), (blades.InHand(0), blades.InHand(1)));
        UntilReady(w, blades);
        f.Flick(w, Right);
        Assert.True(blades.TimeAbilityActive > 0, "a flick with both out still starts the cooldown");
        Assert.Equal(new[] { 1, 0 }, plays);

        w.Steps(300);
        Assert.Equal((true, true), (blades.InHand(0), blades.InHand(1)));
        Assert.False(blades.telep[0]!.Enabled || blades.telep[1]!.Enabled);
    }

    /// <summary>
    /// The 20 and 31 step cases lie on either side of the limit of 30.
    /// </summary>
    [Theory]
    [InlineData(20, false)] // in reach before 31 steps out: it keeps flying
    [InlineData(31, true)]
    public void A_blade_is_caught_in_reach_only_after_30_steps_out(int stepsInReach, bool caught)
    {
        var (w, f, blades) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        // The count of steps out restarts here, so the flick's own step does not add to the steps
        // spent in reach.
        blades.Count1 = 0;
        var hand = f.Pilot.mainsR[0];
        for (var i = 0; i < stepsInReach; i++)
        {
            // Pinned 2 units from the hand with no speed, the blade is within reach throughout,
            // leaving the step count as the only thing that can delay the catch.
            blades.rbBlades[0]!.Position = hand.Position + new Vector2(2f, 0f);
            blades.rbBlades[0]!.Velocity = Vector2.Zero;
            w.Steps(1);
        }
        Assert.Equal(caught, blades.InHand(0));
    }

    [Fact]
    public void The_charge_fills_the_indicator_waits_full_with_both_blades_in_hand_and_joins_a_thrown_blade_by_the_arc_for_50_steps()
    {
        var (w, f, blades) = Armed();
        using var _ = w;
        var indicator = blades.spIndic!;
        w.Steps(blades.DelayUlt + 30);
        Assert.Equal(blades.DelayUlt - 1, blades.tempo); // waiting, both in hand: it reaches full and drops back each step
        Assert.Equal(0.57f, indicator.Owner.Transform.LocalScale.X, 4);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), indicator.Color);
        Assert.False(blades.elec!.ActiveSelf);

        f.Flick(w, Right); // the flick's steps count on from the full charge
        var shown = new List<bool>();
        while (blades.tempo != 0)
        {
            // The arc's state is sampled before the step, so the first entry belongs to the moment
            // right after the flick.
            shown.Add(blades.elec.ActiveSelf);
            w.Steps(1);
        }
        Assert.False(blades.elec.ActiveSelf);
        Assert.False(blades.Line!.Owner.ActiveSelf);
        // The arc shows from the step after the charge was full to the end of the charge's 50 steps.
        Assert.Equal(blades.DurationUlt - 1, shown.Count(s => s));
        // After the first lit sample no dark one may follow, which makes the arc a single unbroken
        // run up to the end of the charge.
        Assert.All(shown.SkipWhile(s => !s), Assert.True);
    }

    /// <summary>
    /// The argument is a squared distance: 100, or 10 units apart, still gives 10, while 101
    /// already gives 15.
    /// </summary>
    [Theory]
    [InlineData(50f, 10f)]
    [InlineData(100f, 10f)]
    [InlineData(101f, 15f)]
    [InlineData(251f, 20f)]
    [InlineData(401f, 30f)]
    [InlineData(1001f, 65f)]
    [InlineData(3001f, 100f)]
    public void The_arc_s_length_divisor_steps_up_as_the_blades_move_apart(float squaredDistance, float divisor) =>
        Assert.Equal(divisor, BladesCont.ArcWidthDivisor(squaredDistance));

    [Fact]
    public void When_its_fighter_dies_with_a_blade_out_the_blade_is_back_in_its_hand_and_the_arc_is_gone()
    {
        var (w, f, blades) = Armed();
        using var _ = w;
        // Stopping 3 steps short of the full charge lets it fill just after the throw, so the arc
        // is lit by the time the weapon is disabled.
        w.Steps(blades.DelayUlt - 3);
        f.Flick(w, Right);
        w.Steps(10);
        Assert.True(blades.elec!.ActiveSelf);
        blades.Enabled = false; // as a death does
        Assert.True(blades.InHand(0));
        Assert.False(blades.elec.ActiveSelf);
        w.Steps(60);
        // The limit is squared as well: the blade must stay within about 1.4 units of the hand 60
        // steps later.
        Assert.InRange((f.Pilot.mainsR[0].Position - blades.rbBlades[0]!.Position).LengthSquared(), 0f, 2f);
    }
}
