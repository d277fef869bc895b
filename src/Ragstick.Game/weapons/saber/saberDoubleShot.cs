using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The double laser: a preparation glow on each blade's tip, then, in the <see cref="LaunchStep"/>th step after the
/// flick, a laser from each tip. In the dual stance both fly against the aim; in the single stance blade 0's flies
/// along it and blade 1's against it. The fighter is kicked back by both.
/// </summary>
public sealed class saberDoubleShot : WeaponAbility
{
    /// <summary>The glows follow the tips for this many steps; the lasers leave in the step after the flick with this number.</summary>
    public const int GlowSteps = 40, LaunchStep = 39;

    /// <summary>The fighter's kick-back per unit of each laser's speed.</summary>
    public const float Kick = -2f;

    public SaberCont? saberC;
    public int timeMax;

    /// <summary>Each blade's tip.</summary>
    public SceneObject?[] Tips = new SceneObject?[2];

    public Body?[] Laser = new Body?[2];
    public SceneObject?[] LaserPrep = new SceneObject?[2];
    public SceneObject?[] LaserEffect = new SceneObject?[2];

    /// <summary>The stance this flick switched to.</summary>
    public bool stance;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timeMax = duration;
        stance = saberC?.stance ?? false;
        FirstActivation();
        for (var i = 0; i < 2; i++)
        {
            Place(LaserPrep[i], i)?.SetActive(true);
            Place(LaserEffect[i], i)?.SetActive(false);
        }
        FreezeBlades(true);
    }

    /// <summary>For each blade: its laser (template 0) and the glow on the blade (template 1), whose first child is the flash.</summary>
    protected override void MakeCopies(int type)
    {
        if (saberC == null) return;
        for (var i = 0; i < 2; i++)
        {
            if (saberC.rbgloves[i] is not { } blade) continue;
            if (CopyTied(0, null, blade, NoLaser) is { } laser)
            {
                laser.SetActive(false);
                Laser[i] = laser.GetComponent<Body>();
            }
            if (CopyTied(1, blade.Owner, blade, NoLaser) is not { } prep) continue;
            LaserPrep[i] = prep;
            if (prep.ChildCount == 0) continue;
            var effect = prep.GetChild(0);
            effect.SetParent(null, keepWorldPose: true);
            effect.SetActive(false);
            LaserEffect[i] = effect;
        }
    }

    private const string NoLaser = "its double laser shoots less";

    protected override void OnStep()
    {
        CountDownLife();
        if (time < timeMax - GlowSteps) return;
        for (var i = 0; i < 2; i++) Place(LaserPrep[i], i);
        if (time != timeMax - LaunchStep) return;
        for (var i = 0; i < 2; i++)
        {
            if (Laser[i] is not { } laser || Tips[i] is not { } tip) continue;
            laser.Owner.Transform.SetPose(tip.Transform.Position, saberC?.rbgloves[i]?.Rotation ?? 0f);
            laser.Owner.SetActive(true);
            var along = i == 0 && stance ? 1f : -1f;
            ShotLaunch.FromRest(laser, along * PowerHit * SpeedBullet);
            if (LaserEffect[i] is { } flash)
            {
                flash.Transform.SetPose(tip.Transform.Position, tip.Transform.Rotation);
                flash.SetActive(true);
            }
        }
        FreezeBlades(false);
        if (playDir?.AvanceCorps is { } hips)
            foreach (var laser in Laser)
                if (laser != null) hips.AddForce(Kick * laser.Velocity, ForceMode.Impulse);
    }

    private SceneObject? Place(SceneObject? effect, int tip)
    {
        if (effect != null && Tips[tip] is { } point) effect.Transform.Position = point.Transform.Position;
        return effect;
    }

    private void FreezeBlades(bool frozen)
    {
        if (saberC == null) return;
        foreach (var blade in saberC.rbgloves)
            if (blade != null) blade.FreezeRotation = frozen;
    }
}
