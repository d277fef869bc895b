/*
 * Fights with the cards in a stepped physics world and checks what each of the three types does to
 * the bodies it meets. A test arms a fighter through Armed, waits out the start delay, then flicks
 * or calls Deal to get one live card of a chosen type. Several tests teleport that card to just
 * short of its target, so the meeting comes within a few steps. Results are read from the card's
 * own fields, the fighters' health and positions, and the sounds recorded by the audio backend.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Cards;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Cards;

/// <summary>
/// Step counts here stand for time at 50 steps a second, so a card set to 20 units a second covers
/// 0.4 a step.
/// </summary>
public class CardsTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// Builds a world with one armed fighter at the origin. The caller owns the world and must
    /// dispose it. The seed is fixed by default, so the types the deck draws are the same on every
    /// run.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, CardCont Deck) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Dealer", team, Vector2.Zero);
        SceneObject template;
        // The template is built with this world as the current one, and that scope is closed again
        // before Arm runs.
        using (w.World.MakeCurrent()) template = CardsTemplate.Build(w.Sprites);
        return (w, f, w.Arm<CardCont>(f, template));
    }

    /// <summary>
    /// Needs an armed deck. The cast throws if the deck's abilities are anything but a CardAbility.
    /// </summary>
    private static CardAbility Throw(CardCont deck) => (CardAbility)deck.Abilities!;

    /// <summary>Throws a card of <paramref name="type"/> along <paramref name="flick"/> and returns it.</summary>
    private static carteTrow Deal(ArmedWorld w, ArmedFighter f, CardCont deck, int type, Vector2 flick)
    {
        // Clears the cooldown and overwrites the drawn type, so the next flick throws at once and
        // throws exactly this type.
        deck.TimeAbilityActive = 0;
        deck.AbilityActive = type;
        // Lists the cards in play before the flick; slots may still be null. ToList matters: a
        // lazy query would run after the flick and count the new card as already out.
        var alreadyOut = Throw(deck).bullets.Where(b => b is { Owner.ActiveSelf: true }).ToList();
        f.Flick(w, flick);
        // The new card is the active one that was not out before, which also works when a pooled
        // card is reused. First throws if the flick threw nothing, so Deal needs a free card in
        // the pool.
        var card = Throw(deck).bullets.Select(b => b!).First(b => b.Owner.ActiveSelf && !alreadyOut.Contains(b));
        return card.Owner.GetComponent<carteTrow>()!;
    }

    /// <summary>A fighter whose bodies move, so cards and blasts meet them as they meet fighters in a match.</summary>
    private static ArmedFighter Standing(ArmedWorld w, string name, int team, Vector2 at)
    {
        var fighter = w.AddFighter(name, team, at);
        foreach (var body in fighter.Root.GetComponentsInChildren<Body>()) body.BodyType = BodyType.Dynamic;
        return fighter;
    }

    /// <summary>
    /// Counts only starts of the clip. The query is lazy, so each use reads the records as they are
    /// at that moment.
    /// </summary>
    private static IEnumerable<AudioRecord> Started(ArmedWorld w, string clip) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Where(r => r.Kind == AudioEventKind.Start && r.Clip == clip);

    [Fact]
    public void The_deck_shows_the_drawn_type_s_colour_until_the_flick_and_is_see_through_while_it_cools_down()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var colours = CardsTuning.Shipped.AbilityColours;
        var draws = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // With 1 left, the next step ends the cooldown and the deck draws a new type, so 40
            // rounds give 40 draws without waiting out real cooldowns.
            deck.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(deck.AbilityActive);
            Assert.Equal(colours[deck.AbilityActive], deck.sp!.Color);
        }
        Assert.Equal([0, 1, 2], draws.Distinct().Order());

        // Read before the flick, because the card must carry the type the deck was showing when it
        // was thrown.
        var type = deck.AbilityActive;
        f.Flick(w, Right);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), deck.sp!.Color);
        Assert.Equal(CardsTuning.Shipped.Cooldown[0], deck.TimeAbilityActiveMax);
        var card = Throw(deck).bullets[0]!.Owner.GetComponent<carteTrow>()!;
        Assert.Equal(type, card.CartType);
        Assert.True(card.rb!.Velocity.X > 5f, $"the card left at {card.rb.Velocity}, not along the flick");
    }

    [Theory]
    [InlineData(carteTrow.Red, 1f, 0f, 0f, false)]
    [InlineData(carteTrow.Green, 0f, 1f, 0f, false)]
    [InlineData(carteTrow.Purple, 1f, 0f, 1f, true)]
    public void Each_card_type_shows_its_face_and_only_the_purple_card_passes_through_bodies(int type, float r, float g, float b, bool trigger)
    {
        // Team 2 rather than the default 0, so the layer check at the end shows that the layer
        // follows the thrower's team.
        var (w, f, deck) = Armed(team: 2);
        using var _ = w;
        w.PastStartDelay();
        var card = Deal(w, f, deck, type, Right);
        Assert.Equal(new Color(r, g, b, 1f), card.cardl!.Color);
        Assert.Equal(trigger, card.bx!.IsTrigger);
        Assert.Equal(type == carteTrow.Red, card.Trace!.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(2), card.Owner.Layer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(55)]
    [InlineData(120)]
    public void A_red_card_blows_up_on_the_enemy_it_hits_in_a_blast_that_grows_with_its_flight(int flownBefore)
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        var enemy = Standing(w, "Enemy", 1, new Vector2(30f, 0f));
        // A teammate a few units from the hit: its full health at the end shows that the blast
        // spares the thrower's side.
        var mate = Standing(w, "Mate", 0, new Vector2(31f, 3f));
        w.PastStartDelay();
        var card = Deal(w, f, deck, carteTrow.Red, Right);
        card.rb!.Teleport(new Vector2(28.5f, 0f), 0f);
        card.rb.Velocity = new Vector2(20f, 0f);
        // Makes the card count as having flown this long already. Even 120 plus the ten steps
        // allowed below stays under the 150 at which it blows up by itself, so the enemy must be
        // what sets it off.
        card.TimeExplose = flownBefore;
        var steps = 0;
        while (!card.Spent && steps++ < 20) w.Steps(1);
        Assert.True(card.Spent, "the red card never blew up on the enemy");

        var t = card.TimeExplose;
        Assert.InRange(t, flownBefore + 1, flownBefore + 10);
        // The blast's size, damage and volume all follow from the flight count. At 60 the scale is
        // 60 / 6 + 5 = 15, the damage 60 / 2400 + 0.017 = 0.042 and the volume 60 / 150 = 0.4.
        var s = t / 6f + 5f;
        Assert.Equal(new Vector3(s, s, 1.47f), card.explose!.Transform.LocalScale);
        Assert.True(card.explose.ActiveSelf);
        Assert.Equal(t / 2400f + 0.017f, card.colArea!.DAMAGE, 5);
        Assert.Equal(t / 150f, Started(w, CardsKit.BlastSound).Single().Volume, 3);

        w.Steps(10);
        Assert.Equal(t, card.TimeExplose); // a spent card counts no more, so it never blows up a second time
        Assert.Single(Started(w, CardsKit.BlastSound));
        Assert.True(enemy.Health.Hp < 1f);
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, f.Health.Hp);
        w.Steps(50);
        Assert.False(card.Owner.ActiveSelf); // taken out a second after it blew up
    }

    [Fact]
    public void A_red_card_that_hits_nothing_blows_up_by_itself_after_150_steps_at_full_volume()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var card = Deal(w, f, deck, carteTrow.Red, new Vector2(0f, 1f));
        // This outside count has a step of slack either way in the check below, while the card's
        // own count must be exactly 150.
        var steps = 1;
        while (!card.Spent && steps < 200)
        {
            w.Steps(1);
            steps++;
        }
        Assert.InRange(steps, 149, 151);
        Assert.Equal(150, card.TimeExplose);
        Assert.Equal(new Vector3(30f, 30f, 1.47f), card.explose!.Transform.LocalScale);
        // A card that blows up by itself divides by 3000 where a hit divides by 2400, so 150 steps
        // give 0.067 here and not 0.0795.
        Assert.Equal(150f / 3000f + 0.017f, card.colArea!.DAMAGE, 5);
        Assert.Equal(1f, Started(w, CardsKit.BlastSound).Single().Volume, 3);
    }

    [Fact]
    public void A_green_card_ties_the_first_body_it_touches_pulls_it_in_for_two_seconds_and_keeps_that_tie()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        var enemy = Standing(w, "Enemy", 1, new Vector2(30f, 0f));
        var second = Standing(w, "Second", 2, new Vector2(28f, -4f));
        w.PastStartDelay();
        var card = Deal(w, f, deck, carteTrow.Green, Right);
        card.rb!.Teleport(new Vector2(28.8f, 0f), 0f);
        card.rb.Velocity = new Vector2(15f, 0f);
        var steps = 0;
        while (!card.Lien && steps++ < 20) w.Steps(1);
        Assert.True(card.Lien, "the green card tied nothing");
        var tied = card.attracBody!;
        Assert.Same(enemy.Root, tied.Owner.Parent);
        Assert.True(card.lienO!.Enabled);
        var cardAt = card.rb.Position;
        // Moved three units off and stopped, so only the card's pull can bring it to within 1.5 in
        // the next 30 steps.
        tied.Teleport(cardAt + new Vector2(0f, -3f), 0f);
        tied.Velocity = Vector2.Zero;

        second.Pilot.corpsR!.Teleport(cardAt, 0f); // a second body right on the card
        w.Steps(30);
        Assert.Same(tied, card.attracBody);
        Assert.Equal(cardAt, card.rb.Position); // the tied card stays where it caught
        Assert.True(Vector2.Distance(tied.Position, cardAt) < 1.5f, $"the tied body at {tied.Position} was not pulled towards the card at {cardAt}");

        // With the 30 steps above this makes 105, just past the 100 steps that two seconds take.
        w.Steps(75); // two seconds after the tie the card is taken out
        Assert.False(card.Owner.ActiveSelf);
        Assert.False(card.Lien);
    }

    [Fact]
    public void A_purple_card_crossing_an_enemy_hurts_it_and_swaps_it_with_the_thrower_ignoring_others_while_it_swaps()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        var enemy = Standing(w, "Enemy", 1, new Vector2(10f, 0f));
        // Stands two units behind the enemy on the card's path, so the card crosses it while the
        // swap is still going on.
        var other = Standing(w, "Other", 2, new Vector2(12f, 0f));
        w.PastStartDelay();
        // Kept from before the throw, because the swap moves the thrower and the enemy must end up
        // here.
        var thrower = f.Pilot.corpsR!.Position;
        var card = Deal(w, f, deck, carteTrow.Purple, Right);
        card.rb!.Teleport(new Vector2(8.5f, 0f), 0f);
        card.rb.Velocity = new Vector2(40f, 0f);
        var steps = 0;
        while (!card.interchangeable && steps++ < 20) w.Steps(1);
        Assert.True(card.interchangeable, "the purple card never met the enemy");
        // 0.06 for the swap, and at most the card's small area damage for the part it crossed
        Assert.InRange(enemy.Health.Hp, 1f - 0.06f - 0.01f, 1f - 0.06f);
        Assert.Same(enemy.Health, card.otherStickman);
        Assert.All(card.telepSignal, m => Assert.True(m!.ActiveSelf));
        // Read before the swap moves anyone; the thrower must end up near this point.
        var victimAt = enemy.Pilot.corpsR!.Position;

        while (card.teleportPhase < 2 && steps++ < 20) w.Steps(1);
        // Each figure moved as one piece: its head is still above its torso.
        foreach (var fighter in new[] { f, enemy })
            Assert.Equal(0.9f, fighter.Pilot.tete!.Position.Y - fighter.Pilot.corpsR!.Position.Y, 1);
        w.Steps(3);
        Assert.False(card.interchangeable);
        Assert.True(card.Spent);
        Assert.Same(enemy.Health, card.otherStickman); // crossed while the swap was under way: not swapped ...
        Assert.True(other.Pilot.corpsR!.Position.X > 10f, $"the other fighter went to {other.Pilot.corpsR.Position}"); // ... nor moved
        Assert.Single(Started(w, CardsKit.SwapSound));
        Assert.True(Vector2.Distance(f.Pilot.corpsR.Position, victimAt) < 2f, $"the thrower is at {f.Pilot.corpsR.Position}, not where the enemy was ({victimAt})");
        Assert.True(Vector2.Distance(enemy.Pilot.corpsR.Position, thrower) < 2f, $"the enemy is at {enemy.Pilot.corpsR.Position}, not where the thrower was ({thrower})");
        // No body of either figure may keep a locked axis once the swap is over, or that fighter
        // could no longer move freely.
        Assert.All(f.Root.GetComponentsInChildren<Body>().Concat(enemy.Root.GetComponentsInChildren<Body>()),
            b => Assert.Equal(BodyConstraints.None, b.Constraints));
    }

    [Fact]
    public void With_every_card_in_play_a_flick_starts_the_cooldown_but_throws_nothing()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pool = CardsTuning.Shipped.CardPool;
        // Purple cards pass through bodies and are thrown upwards, so they all stay in play and
        // use up the pool. Deal clears the cooldown before each one.
        for (var i = 0; i < pool; i++) Deal(w, f, deck, carteTrow.Purple, new Vector2(0f, 1f));
        deck.TimeAbilityActive = 0;
        // Flicks directly, because Deal would throw an exception when no new card appears.
        f.Flick(w, Right);
        Assert.Equal(pool, Throw(deck).Thrown);
        Assert.Equal(pool, w.World.FindAll<carteTrow>(includeInactive: true).Count);
        Assert.InRange(deck.TimeAbilityActive, CardsTuning.Shipped.Cooldown[0] - 2, CardsTuning.Shipped.Cooldown[0]);
        Assert.Equal(pool, Started(w, CardsKit.ThrowSound).Count());
    }

    [Fact]
    public void A_card_that_strays_too_far_from_its_thrower_is_taken_out_and_comes_back_to_the_pool_clean()
    {
        var (w, f, deck) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var card = Deal(w, f, deck, carteTrow.Red, Right);
        // Puts the card 123 units from a thrower near the origin, beyond the distance at which it
        // is taken out.
        card.rb!.Teleport(new Vector2(123f, 0f), 0f);
        w.Steps(2);
        Assert.False(card.Owner.ActiveSelf);
        Assert.Equal(0, card.TimeExplose);
        // Thrown as green after being red, so a trace or flight count left over from its first use
        // would show.
        var again = Deal(w, f, deck, carteTrow.Green, Right);
        Assert.Same(card, again);
        Assert.Equal(carteTrow.Green, again.CartType);
        Assert.False(again.Trace!.ActiveSelf);
    }
}
