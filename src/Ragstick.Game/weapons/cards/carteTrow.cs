using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>
/// A thrown card, of the type its throw gave it. A red card blows up on the first fighter or weapon it touches, or
/// by itself after <see cref="SelfBlastSteps"/> steps, in a blast that grows with the time it flew. A green card
/// ties itself to the first fighter or weapon it touches and pulls it towards itself for two seconds. A purple card
/// passes through everything; crossing a fighter it hurts it a little and swaps it with the thrower over three
/// steps (freeze, move, release). A spent card stops where it is, hidden, and is taken out a moment later; one that
/// touches a hazard or strays too far from the thrower is taken out at once.
/// </summary>
public sealed class carteTrow : Component
{
    // Made once: scheduling again allocates nothing.
    private Action? desactivateCall;

    public const int Red = 0;
    public const int Green = 1;
    public const int Purple = 2;

    public static readonly Color RedFace = new(1f, 0f, 0f, 1f);
    public static readonly Color GreenFace = new(0f, 1f, 0f, 1f);
    public static readonly Color PurpleFace = new(1f, 0f, 1f, 1f);

    /// <summary>The area damage of a card in flight, before any blast.</summary>
    public const float FlightDamage = 0.01f;

    /// <summary>A red card flying this many steps blows up by itself.</summary>
    public const int SelfBlastSteps = 150;

    /// <summary>The blast's scale is the steps flown over this, plus <see cref="BlastBaseScale"/>.</summary>
    public const float BlastGrowth = 6f;

    public const float BlastBaseScale = 5f;
    public const float BlastDepth = 1.47f;

    /// <summary>A blast on a hit deals the steps flown over this, plus <see cref="BlastBaseDamage"/>.</summary>
    public const float HitBlastDivisor = 2400f;

    /// <summary>A blast at the end of the flight deals the steps flown over this, plus <see cref="BlastBaseDamage"/>.</summary>
    public const float SelfBlastDivisor = 3000f;

    public const float BlastBaseDamage = 0.017f;

    /// <summary>The purple card's damage to the fighter it swaps, times the match's damage factor.</summary>
    public const float SwapDamage = 0.06f;

    /// <summary>The tie pulls with the card-to-body offset times the squared distance, capped at this.</summary>
    public const float TiePullCap = 50f;

    /// <summary>A card farther than this (squared) from its thrower is taken out.</summary>
    public const float StrayDistanceSquared = 15000f;

    public const float SpentDelay = 1f;
    public const float TiedDelay = 2f;
    public const float TieVolume = 0.7f;

    /// <summary>0 red, 1 green, 2 purple; taken from the throw when the card is switched on.</summary>
    public int CartType;

    /// <summary>The green card's tie.</summary>
    public LineRenderer? lienO;

    public CardAbility? cardAb;

    /// <summary>The thrower's anchor (the deck) and the body tied to or swapped with.</summary>
    public Transform? perso_1, perso_2;

    /// <summary>A swap is under way.</summary>
    public bool interchangeable;

    /// <summary>The tie holds.</summary>
    public bool Lien;

    /// <summary>The swap's step: 0 freeze, 1 move, 2 release.</summary>
    public int teleportPhase;

    /// <summary>The two markers shown where the thrower and the victim were.</summary>
    public SceneObject?[] telepSignal = new SceneObject?[2];

    public Body? attracBody;

    /// <summary>The card's face, coloured by type.</summary>
    public SpriteRenderer? cardl;

    /// <summary>The card's own picture, hidden once it is spent.</summary>
    public SpriteRenderer? sp;

    public Body? rb;

    /// <summary>The red card's trail.</summary>
    public SceneObject? Trace;

    /// <summary>The red card's blast, a trigger area around the card.</summary>
    public SceneObject? explose;

    /// <summary>Steps the red card has flown.</summary>
    public int TimeExplose;

    /// <summary>The card's area damage: small in flight, raised by a blast.</summary>
    public ColisionAera? colArea;

    public AudioSource? source;
    public AudioClip? PowerAbilityTeleport, PowerAbilityAttack, PowerAbilityLien;

    public BoxCollider? bx;
    public Effect? eff;

    /// <summary>The thrower's bodies, collected at the first swap.</summary>
    public bool FirstTime;

    public List<Body> Rigid = new();
    public CharHP? otherStickman;

    /// <summary>The card has been spent and waits to be taken out: it no longer moves, blows up or ties.</summary>
    public bool Spent { get; private set; }

    private readonly List<Body> victim = new();

    /// <summary>Room in the body lists for a whole fighter with its weapons.</summary>
    public const int FighterBodiesRoom = 32;

    // A copy's lists start empty and its call unmade: both are made when the card is copied, so no throw allocates.
    protected override void OnCloned(CloneMap map)
    {
        desactivateCall = desactivateCard;
        Rigid.EnsureCapacity(FighterBodiesRoom);
        victim.EnsureCapacity(FighterBodiesRoom);
        found.EnsureCapacity(FighterBodiesRoom);
    }

    protected override void OnStart()
    {
        rb ??= GetComponent<Body>();
        source = soundEffectManag.soundSfx;
    }

    protected override void OnEnable()
    {
        CartType = cardAb?.numAb ?? CartType;
        Spent = false;
        explose?.SetActive(false);
        Trace?.SetActive(false);
        switch (CartType)
        {
            case Red:
                Trace?.SetActive(true);
                SetFace(RedFace, trigger: false);
                break;
            case Green:
                SetFace(GreenFace, trigger: false);
                break;
            default:
                SetFace(PurpleFace, trigger: true);
                break;
        }
        if (rb != null) rb.Constraints = BodyConstraints.None;
        if (bx != null) bx.Enabled = true;
        if (sp != null) sp.Enabled = true;
        if (lienO != null) lienO.Enabled = false;
        if (colArea != null) colArea.DAMAGE = FlightDamage;
    }

    protected override void OnDisable()
    {
        // A take-out still pending from the last throw must not end the next one, and a swap cut short (the card
        // strayed or touched a hazard) must neither go on when the card is thrown again nor leave the fighters frozen.
        CancelScheduled(nameof(desactivateCard));
        if (interchangeable) ReleaseSwapped();
        interchangeable = false;
        teleportPhase = 0;
        ResetCard();
    }

    /// <summary>Takes the card out of play.</summary>
    public void desactivateCard()
    {
        Owner.SetActive(false);
        ResetCard();
        interchangeable = false;
    }

    protected override void OnStep()
    {
        perso_1 = eff?.rbLink?.Transform;
        var position = rb?.Position ?? Transform.Position2D;
        if (perso_1 != null && Vector2.DistanceSquared(position, perso_1.Position2D) > StrayDistanceSquared)
        {
            Owner.SetActive(false);
            return;
        }

        if (CartType == Red && !Spent)
        {
            TimeExplose++;
            if (TimeExplose >= SelfBlastSteps)
            {
                EffectSounds.Play(source, PowerAbilityAttack, 1f);
                Blast(SelfBlastDivisor);
            }
        }

        if (Lien) HoldTie();
        if (interchangeable) SwapStep();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (other.Layer == PhysicsLayers.Hazard)
        {
            Owner.SetActive(false);
            return;
        }
        if (Spent || !IsFighterOrWeapon(other)) return;
        if (CartType == Red)
        {
            EffectSounds.Play(source, PowerAbilityAttack, TimeExplose / (float)SelfBlastSteps);
            Blast(HitBlastDivisor);
        }
        else if (CartType == Green && !Lien) Tie(other, contact.Body);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.Owner;
        if (part.Layer == PhysicsLayers.Hazard)
        {
            Owner.SetActive(false);
            return;
        }
        if (CartType != Purple || interchangeable || Spent || PhysicsLayers.TeamOfBodyLayer(part.Layer) < 0) return;
        EffectSounds.Play(source, PowerAbilityTeleport, 1f);
        otherStickman = part.GetComponentInParent<CharHP>();
        if (otherStickman?.corps is not { } victimBody) return;
        perso_2 = victimBody.Transform;
        otherStickman.ApplyDamage((GameManager.instance?.damageMult ?? 1f) * SwapDamage);
        interchangeable = true;
        PlaceMarker(0, perso_1);
        PlaceMarker(1, perso_2);
    }

    private void SetFace(Color face, bool trigger)
    {
        if (cardl != null) cardl.Color = face;
        if (bx != null) bx.IsTrigger = trigger;
    }

    private static bool IsFighterOrWeapon(SceneObject other) =>
        PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0 || other.Tag == Tags.Weapon;

    /// <summary>The red card's blast: the card is spent and its blast shown around it, larger and harder the longer it flew.</summary>
    private void Blast(float damageDivisor)
    {
        Spend(SpentDelay);
        if (explose != null)
        {
            var s = TimeExplose / BlastGrowth + BlastBaseScale;
            explose.Transform.LocalPosition = Vector3.Zero;
            explose.Transform.LocalScale = new Vector3(s, s, BlastDepth);
            explose.SetActive(true);
        }
        Trace?.SetActive(false);
        if (colArea != null) colArea.DAMAGE = TimeExplose / damageDivisor + BlastBaseDamage;
    }

    private void Tie(SceneObject other, Body? otherBody)
    {
        EffectSounds.Play(source, PowerAbilityLien, TieVolume);
        Lien = true;
        perso_2 = other.Transform;
        StopSimulating();
        attracBody = otherBody;
        Schedule(nameof(desactivateCard), desactivateCall ??= desactivateCard, TiedDelay);
        DrawTie();
        if (lienO != null) lienO.Enabled = true;
    }

    /// <summary>While the tied object is there, the line runs to it and it is pulled towards the card; then the tie lets go.</summary>
    private void HoldTie()
    {
        if (perso_2 == null || !perso_2.Owner.ActiveInHierarchy)
        {
            if (lienO != null) lienO.Enabled = false;
            Lien = false;
            return;
        }
        DrawTie();
        if (attracBody == null) return;
        var offset = Transform.Position2D - perso_2.Position2D;
        attracBody.AddForce(offset * MathF.Min(offset.LengthSquared(), TiePullCap));
    }

    private void DrawTie()
    {
        if (lienO == null || perso_2 == null) return;
        lienO.SetPosition(0, new Vector3(Transform.Position2D, 0f));
        lienO.SetPosition(1, new Vector3(perso_2.Position2D, 0f));
    }

    /// <summary>
    /// One step of the swap. Each fighter moves as one piece, by a single offset, so its joints keep their shape:
    /// the thrower so that its deck lands on the card, the victim so that its torso lands where the thrower's deck
    /// was, shifted by how far the card is past the victim.
    /// </summary>
    private void SwapStep()
    {
        if (perso_1 == null || perso_2 == null)
        {
            interchangeable = false;
            teleportPhase = 0;
            return;
        }
        if (!FirstTime)
        {
            FirstTime = true;
            CollectBodies(perso_1, Rigid);
        }
        CollectBodies(perso_2, victim);
        switch (teleportPhase)
        {
            case 0:
                foreach (var body in Rigid) body.Constraints = BodyConstraints.FreezeRotation;
                foreach (var body in victim) body.Constraints = BodyConstraints.FreezeRotation;
                teleportPhase = 1;
                break;
            case 1:
                var p1 = perso_1.Position2D;
                var p2 = perso_2.Position2D;
                var c = Transform.Position2D;
                var throwerOffset = c - p1;
                var victimOffset = p1 - p2 + c - p2;
                // Placed outright: a driven move covers at most a couple of units a step, far short of a swap across the map.
                foreach (var body in Rigid) body.Teleport(body.Position + throwerOffset, body.Rotation);
                foreach (var body in victim) body.Teleport(body.Position + victimOffset, body.Rotation);
                teleportPhase = 2;
                break;
            default:
                ReleaseSwapped();
                Spend(SpentDelay);
                interchangeable = false;
                teleportPhase = 0;
                break;
        }
    }

    private void ReleaseSwapped()
    {
        foreach (var body in Rigid) body.Constraints = BodyConstraints.None;
        foreach (var body in victim) body.Constraints = BodyConstraints.None;
    }

    /// <summary>Every body of the fighter above <paramref name="anchor"/>, but those with a timed life (shots and effects).</summary>
    private void CollectBodies(Transform anchor, List<Body> into)
    {
        into.Clear();
        if (anchor.Owner.Parent is not { } fighter) return;
        fighter.GetComponentsInChildren(found);
        foreach (var body in found)
            if (body.GetComponent<DestroyInTime>() == null) into.Add(body);
        found.Clear();
    }

    // The look-up's own list, kept: a swap step allocates nothing.
    private readonly List<Body> found = new();

    private void PlaceMarker(int index, Transform? at)
    {
        if (at == null || telepSignal[index] is not { } marker) return;
        marker.Transform.Position = new Vector3(at.Position2D, 0f);
        marker.SetActive(true);
    }

    /// <summary>The card is spent: it stops where it is, hidden, and is taken out after <paramref name="delay"/> seconds.</summary>
    private void Spend(float delay)
    {
        Spent = true;
        Schedule(nameof(desactivateCard), desactivateCall ??= desactivateCard, delay);
        StopSimulating();
        if (sp != null) sp.Enabled = false;
    }

    /// <summary>The card stays put and touches nothing any more; only its blast, when it has one, still reaches fighters.</summary>
    private void StopSimulating()
    {
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            rb.Constraints = BodyConstraints.FreezeAll;
        }
        if (bx != null) bx.Enabled = false;
    }

    private void ResetCard()
    {
        Lien = false;
        if (lienO != null) lienO.Enabled = false;
        TimeExplose = 0;
        explose?.SetActive(false);
        foreach (var marker in telepSignal) marker?.SetActive(false);
        if (cardl != null) cardl.Enabled = true;
    }
}
