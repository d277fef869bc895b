using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A sticky plasma ball: it bounces off everything until it touches a fighter's body part, sticks to it by a
/// hinge and counts down (its timed switch-off), and when it ends it blows up where the stuck part carried it.
/// A ball that never flew (a pool being made) ends without a blast.
/// </summary>
public sealed class plasma : Component
{
    public const float StuckDrag = 0.1f;
    public const float EndVolume = 0.3f;

    public bool Connect;
    public HingeJoint? Joint;
    public SceneObject? explosion;
    public AudioSource? source;
    public AudioClip? SoundEnd;
    public Body? rb;
    public DestroyInTime? dit;

    private bool flown;

    protected override void OnStart()
    {
        explosion?.Detach();
        source = soundEffectManag.soundSfx;
    }

    protected override void OnStep() => flown = true;

    protected override void OnCollisionEnter(Collision contact)
    {
        if (Connect || TeamLayers.TeamOfBody(contact.Object.Layer) < 0 || contact.Body is not { } other) return;
        if (rb != null) rb.Drag = StuckDrag;
        Connect = true;
        if (Joint != null)
        {
            Joint.ConnectedBody = other;
            Joint.Enabled = true;
        }
        if (dit != null) dit.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (flown)
        {
            EffectSounds.Play(soundEffectManag.Live(source), SoundEnd, EndVolume);
            EffectBlast.Show(explosion, Transform.Position);
        }
        flown = false;
        Connect = false;
        if (Joint != null)
        {
            Joint.Enabled = false;
            Joint.ConnectedBody = null;
        }
        if (dit != null) dit.Enabled = false;
        if (rb != null) rb.Drag = 0f;
    }
}
