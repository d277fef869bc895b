using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using static Ragstick.Game.Weapons.Framework.Gathering;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>
/// The katana's cut: a wind-up pose against the aim, then at <see cref="prepTime"/> the whole fighter dashes
/// along the stick with the blade pointed ahead, braking at step <see cref="BrakeStep"/>. While it lasts the
/// blade's contact damage is raised by <see cref="DamageFactor"/>; the raise is divided back out when the cut ends
/// or is switched off early, and a second cut during the first raises it only once.
/// </summary>
public sealed class KatanaCut : WeaponAbility
{
    public const float DamageFactor = 1.25f;
    public const int BrakeStep = 30;
    public const float DashSpeed = 40f;
    public const float Brake = 0.2f;
    public const float ParalyseSeconds = 1f;

    /// <summary>Wind-up pose offsets from the aim, in degrees: blade, hands, arms.</summary>
    public const float WindUpBlade = -45f, WindUpHand = 15f, WindUpArm = 30f;

    /// <summary>The blade's picture points along its local y: this turns an aim angle into the blade's rotation.</summary>
    public const float BladeAxis = -90f;

    /// <summary>Dash pose offsets: hands, arms.</summary>
    public const float DashHand = 35f, DashArm = 20f;

    public KatanaCont? saberC;

    /// <summary>Physics steps since the cut began.</summary>
    public int attackTImer;

    /// <summary>The step of the dash.</summary>
    public int prepTime = 15;

    /// <summary>Whether the raise is on the blade now.</summary>
    public bool Raised { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (!Raised && saberC?.colWeap is { } handler)
        {
            handler.DAMAGE *= DamageFactor;
            Raised = true;
        }
        attackTImer = 0;
        var a = Angle(-PowerHit);
        Turn(rb, a + WindUpBlade + BladeAxis);
        Turn(player.mainsR, a - WindUpHand, a + WindUpHand);
        Turn(player.BrasR, a - WindUpArm, a + WindUpArm);
        player.CharData?.ParalyseReverseTimer(ParalyseSeconds, false);
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        time--;
        attackTImer++;
        if (attackTImer == prepTime)
        {
            var a = Angle(PowerHit);
            Turn(rb, a + BladeAxis);
            Turn(playDir.mainsR, a + DashHand, a - DashHand);
            Turn(playDir.BrasR, a - DashArm, a + DashArm);
            var v = playDir.dirPower * DashSpeed;
            foreach (var body in Dashers(playDir)) body.Velocity = v;
        }
        else if (attackTImer == BrakeStep)
            foreach (var body in Dashers(playDir)) body.Velocity *= Brake;

        if (time < 1) End();
    }

    protected override void OnDisable()
    {
        if (!Raised) return;
        LowerDamage();
    }

    private void End()
    {
        Enabled = false;
        LowerDamage();
        if (playDir == null) return;
        foreach (var body in playDir.mainsR) Stop(body);
        foreach (var body in playDir.BrasR) Stop(body);
        Stop(rb);
    }

    private void LowerDamage()
    {
        if (!Raised) return;
        Raised = false;
        if (saberC?.colWeap is { } handler) handler.DAMAGE /= DamageFactor;
    }

    private float Angle(Vector2 aim) => MathF.Atan2(aim.Y, aim.X) * WeaponCycle.DegreesPerRadian + defaultRot;

    private static void Turn(Body? body, float degrees)
    {
        if (body != null) body.Transform.Rotation = degrees;
    }

    private static void Turn(Body[] pair, float first, float second)
    {
        if (pair.Length > 0) Turn(pair[0], first);
        if (pair.Length > 1) Turn(pair[1], second);
    }

    private static void Stop(Body? body)
    {
        if (body != null) body.Velocity = Vector2.Zero;
    }

    /// <summary>The blade and the fighter's thirteen bodies: the room the dash's list is given at the equip.</summary>
    public const int DasherCount = 14;

    // A copied list starts without room: it is given its room here, at the equip, rather than by the first dash.
    protected override void OnCreate() => dashers.Capacity = Math.Max(dashers.Capacity, DasherCount);

    /// <summary>The blade and the fighter's thirteen bodies that dash and brake, each once.</summary>
    private List<Body> Dashers(PlayerDirection p)
    {
        dashers.Clear();
        AddOnce(dashers, rb);
        AddOnce(dashers, p.tete);
        AddOnce(dashers, p.rb);
        AddOnce(dashers, p.rb2);
        AddOnce(dashers, p.AvanceCorps);
        AddEachOnce(dashers, p.BrasR);
        AddEachOnce(dashers, p.mainsR);
        AddEachOnce(dashers, p.PiedsR);
        AddEachOnce(dashers, p.JambesR);
        return dashers;
    }

    private readonly List<Body> dashers = new();
}
