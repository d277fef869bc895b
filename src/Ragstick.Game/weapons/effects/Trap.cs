using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A trap that a fighter or a weapon sets off by touching it: it changes colour and blows up three steps
/// later, leaving its blast where it lay. Map surfaces and shots without the weapon tag leave it armed.
/// </summary>
public sealed class Trap : Component
{
    public const int FuseSteps = 3;
    public const float SoundVolume = 0.2f;

    public SpriteRenderer? sp;
    public bool Etat;
    public int timeDisapear;
    public Color ColorGrenade = Color.Red;
    public SceneObject? Explose;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public PointForceField? explData;
    public bool Chang;
    public float magn;

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        Arm();
        Explose?.Detach();
    }

    protected override void OnEnable() => Arm();

    protected override void OnDisable() => Arm();

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (TeamLayers.TeamOfBody(other.Layer) < 0 && !other.CompareTag(Tags.Weapon)) return;
        source = soundEffectManag.Live(source);
        EffectSounds.Play(source, PowerAbility, SoundVolume);
        Etat = true;
        if (sp != null) sp.Color = ColorGrenade;
    }

    protected override void OnStep()
    {
        if (!Etat) return;
        timeDisapear++;
        if (timeDisapear < FuseSteps) return;
        timeDisapear = 0;
        Owner.SetActive(false);
        EffectBlast.Show(Explose, Transform.Position);
    }

    private void Arm()
    {
        timeDisapear = 0;
        Etat = false;
        if (sp != null) sp.Color = Color.White;
        if (Chang && explData != null) explData.ForceMagnitude = magn;
    }
}
