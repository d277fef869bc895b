using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>
/// The blades' controller: a throwing blade hinged to each hand. A thrown blade is pulled back to its hand by a
/// force that grows with the squared distance and caught when it comes close after 30 steps out. A charge runs
/// all the time, shown by an indicator that trails the head, grows and turns cyan; once full and with a blade
/// out of hand, an electric arc joins the two blades for a while. When the controller is switched off (its
/// fighter died) a blade still out is put back in its hand, so nothing is left flying.
/// </summary>
public sealed class BladesCont : WeaponController
{
    /// <summary>Steps out before a blade can be caught, and the squared distance to its hand within which it is.</summary>
    public const int CatchAfter = 30;
    public const float CatchSquaredDistance = 25f;

    /// <summary>Squared speed above which a blade's speed is divided by <see cref="SpeedCut"/>.</summary>
    public const float SpeedLimit = 2500f, SpeedCut = 1.5f;

    /// <summary>The indicator's scale at a full charge.</summary>
    public const float FullIndicatorScale = 0.57f;

    /// <summary>The arc's height and depth scale.</summary>
    public const float ArcHeight = 1.176f, ArcDepth = 4.337f;

    public HingeJoint?[] hj = new HingeJoint?[2];
    public ABILITY_CLASS? DashAttack;
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];
    public SpriteRenderer? spIndic;
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public Body?[] rbBlades = new Body?[2];
    public teleportable?[] telep = new teleportable?[2];
    public suiveur? Indic;

    /// <summary>The charge, in physics steps.</summary>
    public float tempo;

    public float Dist1, Dist2;
    public int DelayUlt = 200;
    public int DurationUlt = 50;
    public LineRenderer? Line;
    public SceneObject? elec;
    public int Count1, Count2;
    public float retrunspeed;
    public Effect? eff;
    public AudioSource? source;
    public AudioClip? elecLine;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimBothHands(player, setSecondHand: false)) return;
        numTeam = team;
        if (hj[0] != null) hj[0]!.ConnectedBody = player.mainsR[0];
        if (hj[1] != null) hj[1]!.ConnectedBody = player.mainsR[1];
        rbAttached = attachTo;
        playDir = player;
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        this.TypeWeapon = TypeWeapon;
        PutOnHeldLayer();
        var second = rbBlades[1]?.Owner;
        if (second != null) PutOnHeldLayer(second);
        PlaceOnAndActivate(attachTo);
        if (second != null)
        {
            second.SetParent(Owner.Parent);
            second.Transform.Position = player.mainsR[1].Owner.Transform.Position;
        }
        foreach (var marker in telep)
            if (marker != null) marker.Enabled = false;
        if (Indic != null && player.tete != null)
        {
            Indic.Joueur = player.tete.Owner.Transform;
            Indic.Owner.Detach();
        }
        eff?.Init(attachTo, player, numTeam);
        Schedule(nameof(size), size, 0.1f);
    }

    /// <summary>Blade 2 takes blade 1's scale (a giant weapon mode scales blade 1 only).</summary>
    public void size()
    {
        if (rbBlades[1] is { } second) second.Owner.Transform.LocalScale = Transform.LocalScale;
    }

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        StartCycle();
        elec?.Detach();
        Line?.Owner.Detach();
    }

    protected override void OnStep()
    {
        if (CountDown())
            foreach (var blade in sp)
                if (blade != null) blade.Enabled = true;
        TakeDirection();
        Flick(0);
        if (playDir == null) return;
        Dist1 = SquaredDistance(playDir.mainsR[0], rbBlades[0]);
        Dist2 = SquaredDistance(playDir.mainsR[1], rbBlades[1]);
        Charge();
        Return(0, playDir.mainsR[0], Dist1, ref Count1);
        Return(1, playDir.mainsR[1], Dist2, ref Count2);
        if (playDir.CharData is { Hp: < 0f }) HideArc();
        LimitSpeed(rbBlades[1]);
        LimitSpeed(rbBlades[0]);
    }

    private static float SquaredDistance(Body hand, Body? blade) => blade == null ? 0f : (hand.Position - blade.Position).LengthSquared();

    /// <summary>Whether a blade is in its hand.</summary>
    public bool InHand(int blade) => hj[blade] is { Enabled: true };

    private void Charge()
    {
        tempo++;
        if (spIndic != null)
        {
            var s = tempo / (DelayUlt / FullIndicatorScale);
            spIndic.Owner.Transform.LocalScale = new Vector3(s, s, 1f);
            var c = tempo * (tempo / DelayUlt) / DelayUlt;
            spIndic.Color = new Color(0f, c, c, 1f);
        }
        if (tempo == DelayUlt)
        {
            if (InHand(0) && InHand(1)) tempo--;
            else
            {
                FollowBlades();
                Line?.Owner.SetActive(true);
                EffectSounds.Play(source, elecLine);
            }
        }
        if (tempo > DelayUlt)
        {
            elec?.SetActive(true);
            FollowBlades();
            PlaceArc();
        }
        if (tempo == DelayUlt + DurationUlt)
        {
            tempo = 0;
            HideArc();
        }
    }

    private void FollowBlades()
    {
        if (Line == null) return;
        for (var i = 0; i < 2; i++)
            if (rbBlades[i] is { } blade) Line.SetPosition(i, new Vector3(blade.Position, 0f));
    }

    private void PlaceArc()
    {
        if (elec == null || rbBlades[0] is not { } a || rbBlades[1] is not { } b) return;
        var p0 = a.Position;
        var p1 = b.Position;
        var d = (p1 - p0).LengthSquared();
        elec.Transform.Rotation = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X) * WeaponCycle.DegreesPerRadian;
        elec.Transform.Position = new Vector3((p0 + p1) / 2f, 0f);
        elec.Transform.LocalScale = new Vector3(d / ArcWidthDivisor(d), ArcHeight, ArcDepth);
    }

    /// <summary>The divisor of the squared distance that gives the arc's length scale: wider apart, a larger one.</summary>
    public static float ArcWidthDivisor(float squaredDistance) => squaredDistance switch
    {
        > 3000f => 100f,
        > 1000f => 65f,
        > 400f => 30f,
        > 250f => 20f,
        > 100f => 15f,
        _ => 10f,
    };

    private void HideArc()
    {
        if (Line != null && Line.Owner.IsAlive) Line.Owner.SetActive(false);
        if (elec != null && elec.IsAlive) elec.SetActive(false);
    }

    private void Return(int index, Body hand, float distance, ref int count)
    {
        if (InHand(index) || rbBlades[index] is not { } blade) return;
        count++;
        blade.AddForce(retrunspeed * (distance * (retrunspeed * (hand.Position - blade.Position)) / 60f));
        if (distance < CatchSquaredDistance && count > CatchAfter) Catch(index, hand, ref count);
    }

    private void Catch(int index, Body hand, ref int count)
    {
        rbBlades[index]?.MoveRotation(hand.Rotation);
        if (hj[index] != null) hj[index]!.Enabled = true;
        if (telep[index] != null) telep[index]!.Enabled = false;
        count = 0;
    }

    private static void LimitSpeed(Body? blade)
    {
        if (blade != null && blade.Velocity.LengthSquared() > SpeedLimit) blade.Velocity /= SpeedCut;
    }

    protected override void OnDisable()
    {
        HideArc();
        if (playDir == null) return;
        for (var i = 0; i < 2; i++)
        {
            if (InHand(i) || rbBlades[i] is not { } blade || !blade.Owner.IsAlive) continue;
            var hand = playDir.mainsR[i];
            blade.Velocity = Vector2.Zero;
            blade.Position = hand.Position;
            if (i == 0) Catch(0, hand, ref Count1);
            else Catch(1, hand, ref Count2);
        }
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(DashAttack, ability);
    }
}
