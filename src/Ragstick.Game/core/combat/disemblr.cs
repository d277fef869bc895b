using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// An electric catch: the first fighter part to enter paralyses its fighter for <see cref="TimeParalyse"/>
/// seconds; the zone then stays busy for half a second, whoever enters.
/// </summary>
public sealed class disemblr : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action electricChangeCall;

    public disemblr() => electricChangeCall = ElectricChange;

    public const float BusySeconds = 0.5f;

    /// <summary>The fighter last touched.</summary>
    public SceneObject? ParentStick;

    public SceneObject? EffetLier;
    public bool effetLier;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public bool Eletric;
    public float TimeParalyse = 1.5f;
    public bool StopVelocity = true;

    public void ElectricChange() => Eletric = false;

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnEnable() => source = soundEffectManag.soundSfx;

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.Owner;
        if (Eletric || PhysicsLayers.TeamOfBodyLayer(part.Layer) < 0) return;
        ParentStick = part.Parent;
        if (effetLier) EffetLier?.SetActive(true);
        part.GetComponentInParent<CharHP>()?.ParalyseReverseTimer(TimeParalyse, StopVelocity);
        Eletric = true;
        Schedule(nameof(ElectricChange), electricChangeCall, BusySeconds);
        EffectSounds.Play(source, PowerAbility);
    }
}
