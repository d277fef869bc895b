using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>
/// A controller that runs the plain cycle (start delay, counters, flick on the active ability, optional
/// constant fire) with no body, so the cycle's timing can be driven step by step.
/// </summary>
public sealed class CycleProbe : WeaponController
{
    public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();
    public ABILITY_CLASS? ConstantShot;
    public int ReadyEvents;

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown(constantFire: ConstantShot != null)) ReadyEvents++;
        TakeDirection();
        Flick(AbilityActive);
        if (ConstantShot != null) ConstantFire(ConstantShot);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        ActivateAbility(ability < Abilities.Length ? Abilities[ability] : null, ability);
    }

    /// <summary>A probe on its own object, owned by a data-only fighter record.</summary>
    public static (CycleProbe Probe, PlayerDirection Pilot) Create(GameWorld world, WeaponData data, int abilityCount = 1)
    {
        var pilotObject = world.CreateObject("Pilot");
        var pilot = pilotObject.AddComponent<PlayerDirection>();
        pilot.Enabled = false; // a plain record: nothing but the weapon reads it here
        var probe = world.CreateObject("Probe weapon").AddComponent<CycleProbe>();
        probe.playDir = pilot;
        probe.weapData = data;
        probe.Abilities = new ABILITY_CLASS?[abilityCount];
        for (var i = 0; i < abilityCount; i++) probe.Abilities[i] = probe.Owner.AddComponent(new RecordingAbility { Label = i });
        return (probe, pilot);
    }
}

/// <summary>An ability that notes each activation: its step, duration and team.</summary>
public sealed class RecordingAbility : ABILITY_CLASS
{
    public int Label;
    public readonly List<(long Step, int Duration, int Team)> Activations = new();

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team) =>
        Activations.Add((World.Time.StepCount, duration, team));
}
