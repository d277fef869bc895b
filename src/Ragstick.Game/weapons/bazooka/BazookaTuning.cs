using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>The bazooka's numbers (data/weapons/bazooka.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class BazookaTuning : WeaponTuning
{
    /// <summary>One flick ability, the banana; the handling force pulls the grip so the barrel points against the stick.</summary>
    public BazookaTuning()
    {
        Cooldown = [220];
        ActiveDuration = [20];
        AbilityColours = [new Color(1f, 0.9f, 0.2f)];
        Maniement = -320f;
        Mass = 0.3f;
        ContactDamage = 0.04f;
    }

    public static BazookaTuning Shipped { get; } = DataFile.Load(FileFor(BazookaKit.Key), () => new BazookaTuning());

    /// <summary>Steps between two rockets while the stick is out.</summary>
    public int TimeRepeatShoot { get; init; } = 40;

    public float RocketSpeed { get; init; } = 0.9f;
    public float RocketRecoil { get; init; } = 8f;
    public int RocketPool { get; init; } = 4;
    public ShotShape Rocket { get; init; } = new("Bazooka rocket", "BazookaRocket", 0.1f, 0.05f, 0.2f, 0.08f, 90, Push: 4f);

    public float BananaSpeed { get; init; } = 0.5f;

    /// <summary>Where a banana appears past the muzzle, in its own axes.</summary>
    public Vector2 BananaOffset { get; init; }

    public int BananaPool { get; init; } = 3;

    /// <summary>How far along the flick the shot jolts the bazooka.</summary>
    public float Recoil { get; init; } = 10f;

    /// <summary>The fighter's push per step for the first steps after a banana, and after one aimed steeply down.</summary>
    public int PushPower { get; init; } = 30;

    public int MegaPushPower { get; init; } = 50;

    /// <summary>Seconds a fighter the banana touches spins stunned.</summary>
    public float StunSeconds { get; init; } = 0.3f;

    /// <summary>The banana's air drag, which caps the speed its thrust gives it.</summary>
    public float BananaDrag { get; init; } = 1.5f;

    public ProjectileTuning Banana { get; init; } = new() { Radius = 0.22f, Mass = 0.5f, GravityScale = 0.3f, LifeSteps = 1500, Colour = new Color(1f, 0.9f, 0.2f) };
    public BlastTuning Blast { get; init; } = new() { Radius = 1.8f, Force = 350f, Damage = 0.3f, ShowSteps = 15, Colour = new Color(1f, 0.85f, 0.2f) };

    /// <summary>The muzzle flow shown at each banana.</summary>
    public int FlowSteps { get; init; } = 10;
}
