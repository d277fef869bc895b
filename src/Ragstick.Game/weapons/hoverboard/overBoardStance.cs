using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's stance switch. Each activation toggles the mode and then moves the board, step after
/// step, until it is done: under the fighter, where it is joined to both feet (mounting), or back to the
/// first hand, where it is caught (dismounting). A fast-spinning fighter throws the board along the aim
/// when dismounting. It has no time limit: it stays on until the board is placed or caught.
/// </summary>
public sealed class overBoardStance : WeaponAbility
{
    /// <summary>Both the torso and the head spinning faster than this (degrees a second) makes a dismount a throw.</summary>
    public const float ThrowSpin = 400f;

    public const float ThrowImpulse = 50f;
    public const float ReturnImpulse = 10f;
    public const float HandPull = -50f;
    public const float FeetPull = -25f;
    public const float CatchReach = 7f;
    public const float ThrownCatchReach = 10f;

    /// <summary>A thrown board cannot be caught in the first steps of its return.</summary>
    public const int ThrownCatchDelay = 20;

    public const float SpeedCap = 900f;
    public const float SpeedDamping = 1.1f;

    /// <summary>How far below the fighter the board is aimed, in torso-to-hips lengths.</summary>
    public const float FeetReach = 5f;

    public const float PlaceReach = 5f;
    public const float PlaceAngle = 20f;
    public const float RideLimit = 15f;
    public const float CarryLimit = 10f;
    public const float ParalyseSeconds = 0.1f;

    public const float RideDamage = 0.08f, RideWeaponPush = 11f, RidePush = 60f;

    public overBoardCont? overC;

    /// <summary>Steps and duration are kept as the other abilities keep them; the switch never runs out.</summary>
    public float TotalTime;

    /// <summary>The fighter's ankle joints.</summary>
    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>The board's marker: portals move the board while it is on.</summary>
    public teleportable? telep;

    /// <summary>Physics steps since a dismount began.</summary>
    public int timeLaunch;

    /// <summary>The dismount is a throw.</summary>
    public bool megaLauch;

    /// <summary>Board anchors and the limb anchors they are joined to: the first hand's grip, and the two feet.</summary>
    public Vector2 handAnchor = new(0f, 0.98f), handConnected = new(0f, -0.86f);
    public Vector2 footAnchor = new(0f, 1.26f), footConnected = new(0f, -1.89f);

    /// <summary>The board's mass ridden and carried.</summary>
    public float rideMass = 0.5f, carryMass = 0.1f;

    private Body? Board => overC?.rbBoard;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = time;
        if (FirstActivation())
            for (var i = 0; i < hj.Length && i < player.PiedsR.Length; i++)
                hj[i] = player.PiedsR[i].Owner.GetComponent<HingeJoint>();
        if (overC == null || Board is not { } board) return;
        var wasRiding = overC.stance;
        overC.stance = !wasRiding;
        timeLaunch = 0;
        megaLauch = false;
        if (wasRiding) Dismount(player, board);
        else Mount(player, board);
        if (telep != null) telep.Enabled = true;
    }

    private void Dismount(PlayerDirection player, Body board)
    {
        var hand = BodySlots.PartAt(player.mainsR, 0);
        Vector2 impulse;
        if (player.rb2 is { } torso && player.tete is { } head && MathF.Abs(torso.AngularVelocity) > ThrowSpin && MathF.Abs(head.AngularVelocity) > ThrowSpin)
        {
            megaLauch = true;
            board.Velocity = Vector2.Zero;
            impulse = player.dirPower * ThrowImpulse;
        }
        else impulse = ((hand?.Position ?? board.Position) - board.Position) * ReturnImpulse;
        board.AddForce(impulse, ForceMode.Impulse);
        if (hand != null) board.Rotation = hand.Rotation;
        if (overC!.hj[0] is { } first)
        {
            first.ConnectedBody = hand;
            first.UseLimits = true;
            first.Anchor = handAnchor;
            first.ConnectedAnchor = handConnected;
        }
        SetBoardJoints(false);
        SetLegs(player, true);
        SetBalance(player, true);
        removeContactSol();
    }

    private void Mount(PlayerDirection player, Body board)
    {
        player.CharData?.ParalyseReverseTimer(ParalyseSeconds, false);
        if (player.AvanceCorps != null) board.Rotation = player.AvanceCorps.Rotation + 90f;
        foreach (var ankle in hj)
        {
            if (ankle == null) continue;
            ankle.UseLimits = true;
            ankle.Limits = new JointLimits(0f, 0f);
        }
        foreach (var joint in overC!.hj)
            if (joint != null) joint.Limits = new JointLimits(-RideLimit, RideLimit);
        SetLegs(player, false);
        SetBoardJoints(false);
        EffectSounds.Play(source, overC.application[overBoardCont.MountSound], 0.05f);
    }

    protected override void OnStep()
    {
        time--;
        if (overC == null || playDir == null || Board is not { } board) return;
        if (overC.stance) GoToFeet(playDir, board);
        else ReturnToHand(playDir, board);
    }

    private void ReturnToHand(PlayerDirection player, Body board)
    {
        if (BodySlots.PartAt(player.mainsR, 0) is not { } hand) return;
        board.AddForce(DirectionBetween(board.Position, hand.Position) * HandPull);
        timeLaunch++;
        var d2 = Vector2.DistanceSquared(board.Position, hand.Position);
        if ((d2 < CatchReach && !megaLauch) || (d2 < ThrownCatchReach && megaLauch && timeLaunch > ThrownCatchDelay))
        {
            CatchBoard();
            if (telep != null) telep.Enabled = false;
        }
        CapSpeed(board);
    }

    private void GoToFeet(PlayerDirection player, Body board)
    {
        if (player.rb2 is not { } torso || player.AvanceCorps is not { } body) return;
        var target = torso.Position - (torso.Position - body.Position) * FeetReach;
        board.AddForce(DirectionBetween(board.Position, target) * FeetPull);
        CapSpeed(board);
        board.MoveRotation(body.Rotation + 90f);
        foreach (var leg in player.JambesR) leg.MoveRotation(body.Rotation);
        foreach (var foot in player.PiedsR) foot.MoveRotation(body.Rotation);

        var aligned = Aligned(player.PiedsR, body.Rotation) && Aligned(player.JambesR, body.Rotation);
        if (!aligned || Vector2.DistanceSquared(board.Position, target) >= PlaceReach || !overC!.stance) return;
        Place(player, board);
    }

    private static bool Aligned(Body[] parts, float rotation)
    {
        var aligned = true;
        foreach (var part in parts)
            if (MathF.Abs(MathF.Abs(part.Rotation) - MathF.Abs(rotation)) >= PlaceAngle) aligned = false;
        return aligned;
    }

    private void Place(PlayerDirection player, Body board)
    {
        var c = overC!;
        for (var i = 0; i < c.hj.Length; i++)
        {
            if (c.hj[i] is not { } joint || BodySlots.PartAt(player.PiedsR, i) is not { } foot) continue;
            joint.Enabled = true;
            joint.ConnectedBody = foot;
            joint.UseLimits = true;
            joint.Anchor = i == 0 ? -footAnchor : footAnchor;
            joint.ConnectedAnchor = footConnected;
        }
        setContactSol();
        SetBalance(player, false);
        board.Mass = rideMass;
        Enabled = false;
        if (telep != null) telep.Enabled = false;
        if (c.jet != null) c.jet.Owner.SetActive(true);
        c.JetRunning = true;
        SetRideHitValues();
        var aim = player.dirPower;
        if (c.spOverboard != null)
        {
            c.spOverboard.FlipX = false;
            c.spOverboard.FlipY = aim.X < 0f;
        }
        c.droite = aim.X > 0f;
        if (c.jet != null)
        {
            c.jet.LocalPosition = new Vector3(0f, c.droite ? c.jetOffset : -c.jetOffset, 0f);
            c.jet.LocalRotation = c.droite ? 0f : 180f;
        }
        c.time = 0;
        EffectSounds.Play(source, c.application[overBoardCont.PlacedSound], 0.025f);
    }

    /// <summary>Ends a dismount: the board is back on the first hand, carried again.</summary>
    public void CatchBoard()
    {
        var c = overC;
        if (c == null || Board is not { } board || playDir == null) return;
        if (BodySlots.PartAt(playDir.mainsR, 0) is { } hand) board.Rotation = hand.Rotation;
        if (c.hj[0] != null) c.hj[0]!.Enabled = true;
        if (c.spOverboard != null) c.spOverboard.FlipY = true;
        SetBalance(playDir, true);
        board.Mass = carryMass;
        foreach (var joint in c.hj)
            if (joint != null) joint.Limits = new JointLimits(-CarryLimit, CarryLimit);
        SetLegs(playDir, true);
        c.JetRunning = false;
        c.ps?.Clear();
        c.RestoreHitValues();
        Enabled = false;
        c.rbGrab = null;
        c.tG = false;
        c.mega = false;
        c.droite = true;
        EffectSounds.Play(source, c.application[overBoardCont.PlacedSound], 0.1f);
    }

    /// <summary>Moves the board from its team's held layer to its launched layer, so it stands on the map.</summary>
    public void setContactSol()
    {
        if (overC != null) overC.Owner.Layer = TeamLayers.HeldToLaunched(overC.Owner.Layer);
    }

    /// <summary>Moves the board back to its team's held layer.</summary>
    public void removeContactSol()
    {
        if (overC != null) overC.Owner.Layer = TeamLayers.LaunchedToHeld(overC.Owner.Layer);
    }

    /// <summary>The ridden board hits harder.</summary>
    public void SetRideHitValues()
    {
        if (overC?.colWeap is not { } hit) return;
        hit.DAMAGE = RideDamage;
        hit.chocpowerWeapon = RideWeaponPush;
        hit.chocpowerTete = hit.chocpowerMember = hit.chocpowerSmallMember = RidePush;
    }

    /// <summary>The unit vector from <paramref name="b"/> to <paramref name="a"/>, through its angle; (1, 0) when they meet.</summary>
    public static Vector2 DirectionBetween(Vector2 a, Vector2 b)
    {
        var d = a - b;
        if (d.Length() < 1e-15f) return Vector2.UnitX;
        var angle = MathF.Acos(Math.Clamp(d.X / d.Length(), -1f, 1f)) * WeaponCycle.DegreesPerRadian;
        if (d.Y < 0f) angle = -angle;
        return MathX.FromAngle(angle);
    }

    private static void CapSpeed(Body board)
    {
        if (board.Velocity.LengthSquared() > SpeedCap) board.Velocity /= SpeedDamping;
    }

    private void SetBoardJoints(bool on)
    {
        foreach (var joint in overC!.hj)
            if (joint != null) joint.Enabled = on;
    }

    private static void SetLegs(PlayerDirection player, bool on)
    {
        foreach (var leg in player.jambes)
            if (leg != null) leg.Enabled = on;
    }

    private static void SetBalance(PlayerDirection player, bool on)
    {
        foreach (var balance in player.corps)
            if (balance != null) balance.Enabled = on;
    }
}
