using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>
/// The boots' rocket dash: flames light on both boots, which are pushed along the aim while the head is pulled the
/// other way, as long as more than <see cref="ThrustUntil"/> steps are left; so the thrust lasts the first
/// (duration − <see cref="ThrustUntil"/> − 1) steps. Each boot may explode once per dash, at its first contact
/// (<see cref="BootsCol"/>).
/// </summary>
public sealed class BootsDash : WeaponAbility
{
    /// <summary>The thrust stops once this few steps of the dash are left.</summary>
    public const int ThrustUntil = 140;

    /// <summary>The head is pulled against the thrust by this share of it, once per boot.</summary>
    public const float HeadPull = -0.5f;

    /// <summary>Where each flame sits on its boot.</summary>
    public static readonly Vector3 FlamePoint = new(0f, 0.305f, 0f);

    public BootsCont? Boots;
    public float TotalTime;
    public AudioClip? dash;
    public AudioClip? explose;

    /// <summary>The flames, one per boot, and the explosion, made on the first dash and reused.</summary>
    public SceneObject?[] PropulsePunch = new SceneObject?[2];
    public SceneObject? ExplosionBoots;

    public float speedDash;

    /// <summary>Boot 1 and boot 2 may still explode in this dash.</summary>
    public bool GoOn1, GoOn2;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        GoOn1 = GoOn2 = true;
        TotalTime = duration;
        FirstActivation();
        foreach (var flame in PropulsePunch) flame?.SetActive(true);
        ExplosionBoots?.SetActive(false);
        PlayOnce(dash);
    }

    /// <summary>A flame on each boot (template <paramref name="type"/>) and the explosion (the next template), when both boots are there.</summary>
    protected override void MakeCopies(int type)
    {
        if (Boots?.rbBoots is not [{ } first, { } second, ..]) return;
        MakeFlame(0, type, first);
        MakeFlame(1, type, second);
        if (CopyTemplate(type + 1, null, "its dash shows no explosion") is not { } explosion) return;
        ExplosionBoots = explosion;
        Tie(explosion, second);
    }

    private void MakeFlame(int boot, int type, Body body)
    {
        if (CopyOnto(body, type, FlamePoint, "its dash shows no flame") is { } flame) PropulsePunch[boot] = flame;
    }

    protected override void OnStep()
    {
        if (CountDownLife()) GoOn1 = GoOn2 = false;
        if (time <= ThrustUntil || playDir == null || Boots == null) return;
        var thrust = speedDash * PowerHit;
        for (var i = 0; i < 2; i++)
        {
            Boots.bootPied[i]?.Owner.GetComponent<Body>()?.AddForce(thrust);
            playDir.tete?.AddForce(thrust * HeadPull);
        }
    }

    /// <summary>Sets off the explosion at <paramref name="boot"/>, unless it is still showing.</summary>
    public void Explode(Transform boot)
    {
        if (ExplosionBoots == null || ExplosionBoots.ActiveSelf) return;
        ExplosionBoots.Transform.SetPose(boot.Position, boot.Rotation);
        ExplosionBoots.SetActive(true);
        PlayOnce(explose);
    }
}
