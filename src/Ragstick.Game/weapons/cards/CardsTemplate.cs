/*
 * Builds the held deck and the model card its pool is copied from, using the CardsTuning numbers.
 * Build makes the deck's frame first, since the throw ability and the controller both take its
 * body, and the controller its hinge and picture too. Card makes its child objects before
 * carteTrow, which receives references to them and shows, scales and hides them in play.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>
/// The cards' template: a deck hinged at its foot in the hand, coloured by the card type it holds, with the throw
/// and its pool of cards. A card carries its face, the red card's glow, its blast, the green card's tie line and the
/// purple card's two swap markers, all switched on by the card as its type needs them.
/// </summary>
public static class CardsTemplate
{
    public const string Name = "Cards";
    public const string CardName = "Card";

    private const float DeckScale = 0.8f;
    private const float MarkerScale = 0.9f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = CardsTuning.Shipped;
        var (deck, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(deck, "Sprite", sprites.Get(CardsKit.DeckPicture), Vector3.Zero, DeckScale);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(deck, tuning.ContactDamage, tuning.Push);

        // The ability gets its model card through PartEclat, and an empty array whose length sets
        // the pool size. That length caps the cards in play: when all are out,
        // CardAbility.activated returns without a throw.
        var ability = deck.AddComponent(new CardAbility
        {
            arme = deck,
            rb = body,
            SpawnPoint = deck,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Card(tuning, sprites)] },
            bullets = new Body?[tuning.CardPool],
            SpeedBullet = tuning.ThrowSpeed,
            SpinSpeed = tuning.SpinSpeed,
            trow = WeaponSounds.Clip(CardsKit.ThrowSound),
        });
        // Starts switched off: its step just counts down an activation's life, and none is running
        // before the first throw.
        ability.Enabled = false;

        deck.AddComponent(new CardCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            Abilities = ability,
            sp = picture,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return deck;
    }

    /// <summary>A card, from team 0's side: its area damage and everything it shows are aimed at the other teams when its pool is made.</summary>
    public static SceneObject Card(CardsTuning tuning, SpriteLibrary sprites)
    {
        var card = new SceneObject(CardName) { Layer = TeamLayers.LaunchedWeapon(0) };
        // Without gravity or angular drag the card keeps its line and its launch spin until
        // something touches it. The throw is an impulse, so doubling CardMass halves the launch
        // speed.
        var body = card.AddComponent(new Body { Mass = tuning.CardMass, GravityScale = 0f, AngularDrag = 0f });
        var size = new Vector2(tuning.CardWidth, tuning.CardHeight);
        var box = card.AddComponent(new BoxCollider { Size = size });
        var area = card.AddComponent(new ColisionAera { DAMAGE = carteTrow.FlightDamage });
        area.TargetEveryTeamBut(0);

        var own = ShotBuilder.AddPicture(card, "Sprite", sprites.Get(CardsKit.CardPicture), Vector3.Zero, tuning.CardWidth);
        var face = ShotBuilder.AddPicture(card, "Face", sprites.Get(CardsKit.SuitPicture), Vector3.Zero, tuning.CardHeight, order: 1);

        var trace = ShotBuilder.AddPicture(card, "Trace", sprites.Get(CardsKit.GlowPicture), Vector3.Zero, tuning.CardWidth * 2f, order: -1);
        trace.Color = carteTrow.RedFace;

        // carteTrow.Blast scales this whole child, so trigger and glow grow together: a card that
        // flew 30 steps gets 30 / 6 + 5 = 10, one that flew 150 gets 150 / 6 + 5 = 30.
        var blast = new SceneObject("Blast") { Layer = card.Layer };
        blast.SetParent(card, keepWorldPose: false);
        blast.AddComponent(new CircleCollider { Radius = tuning.BlastRadius, IsTrigger = true });
        ShotBuilder.AddPicture(blast, "Sprite", sprites.Get(CardsKit.GlowPicture), Vector3.Zero, tuning.BlastRadius * 2f).Color = tuning.BlastColour;
        blast.AddComponent(new ParticleSystem { BurstCount = 20, MaxParticles = 20, StartColor = tuning.BlastColour, StartSpeed = new(2f, 5f) });
        blast.SetActive(false);

        var tie = new SceneObject("Tie") { Layer = card.Layer };
        tie.SetParent(card, keepWorldPose: false);
        var line = tie.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.06f, StartColor = tuning.TieColour, EndColor = tuning.TieColour });
        // The renderer is switched off, not its object, because carteTrow toggles lienO.Enabled;
        // an inactive object would keep the line hidden.
        line.Enabled = false;

        // Marker 0 goes to the thrower and marker 1 to the victim.
        var markers = new SceneObject?[2];
        for (var i = 0; i < markers.Length; i++)
        {
            var marker = ShotBuilder.AddPicture(card, $"Marker {i}", sprites.Get(CardsKit.MarkerPicture), Vector3.Zero, MarkerScale);
            marker.Color = tuning.MarkerColour;
            marker.Owner.SetActive(false);
            markers[i] = marker.Owner;
        }

        var effect = card.AddComponent(new Effect { GameObjlayer = [card, blast], colAera = [area] });
        // cardAb stays unset here: CardAbility.MakeCopies gives it to each pool copy, and OnEnable
        // reads the card type through it.
        card.AddComponent(new carteTrow
        {
            lienO = line,
            telepSignal = markers,
            cardl = face,
            sp = own,
            rb = body,
            Trace = trace.Owner,
            explose = blast,
            colArea = area,
            PowerAbilityTeleport = WeaponSounds.Clip(CardsKit.SwapSound),
            PowerAbilityAttack = WeaponSounds.Clip(CardsKit.BlastSound),
            PowerAbilityLien = WeaponSounds.Clip(CardsKit.TieSound),
            bx = box,
            eff = effect,
        });
        // Besides limiting the flight, this component marks the card as a shot:
        // carteTrow.CollectBodies skips bodies that have it, so a swap neither freezes nor moves
        // them.
        card.AddComponent(new DestroyInTime { timeToDesactive = tuning.CardLifeSteps });
        return card;
    }
}
