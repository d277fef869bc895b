using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A growing mountain: from nothing, every step it closes 1 / <see cref="rationGrossi"/> of the gap to its full
/// height of <see cref="Maxtaille"/> × <see cref="rationGrossi"/>, <see cref="rationTaille"/> times narrower than
/// high (the scale shown lags one step behind the size). Its shot may kick it along its own up axis.
/// </summary>
public sealed class Montagne : Component
{
    /// <summary>The impulses of the two kicks along the mountain's own up axis.</summary>
    public const float PushImpulseY = 500f, LowPushImpulseY = 125f;

    public const float SoundVolume = 0.1f;

    /// <summary>The current size.</summary>
    public float taille;

    /// <summary>The growth added every step.</summary>
    public float Maxtaille;

    public AudioSource? source;

    /// <summary>The sound of the mountain.</summary>
    public AudioClip? PowerAbility;

    /// <summary>How many times narrower than high the mountain is.</summary>
    public float rationTaille = 1f;

    /// <summary>The divisor of the size lost every step.</summary>
    public float rationGrossi = 1f;

    public Body? rb;

    /// <summary>The two kicks as timed calls, made with the component (a copy gets its own), so no meeting makes one.</summary>
    public readonly Action PushCall, LowPushCall;

    public Montagne()
    {
        PushCall = push;
        LowPushCall = lowPush;
    }

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnEnable()
    {
        source = soundEffectManag.soundSfx;
        EffectSounds.Play(source, PowerAbility, SoundVolume);
    }

    protected override void OnStep()
    {
        Transform.LocalScale = new Vector3(taille / rationTaille, taille, taille);
        taille += Maxtaille - taille / rationGrossi;
    }

    protected override void OnDisable()
    {
        taille = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The strong kick.</summary>
    public void push() => rb?.AddRelativeForce(new Vector2(0f, PushImpulseY), ForceMode.Impulse);

    /// <summary>The gentle kick.</summary>
    public void lowPush() => rb?.AddRelativeForce(new Vector2(0f, LowPushImpulseY), ForceMode.Impulse);
}
