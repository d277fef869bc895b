using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A platform that drives off along its up direction for <see cref="DriveSteps"/> steps when a fighter, a
/// weapon or a loose map object touches it, then brakes to a stop until the next touch.
/// </summary>
public sealed class AdvancePlatform : Component
{
    public const int DriveSteps = 150;
    public const float BrakeDrag = 1000f;
    public const float StartVolume = 0.3f;

    public Body? rb;

    /// <summary>Drive speed, units per second.</summary>
    public float speed;

    /// <summary>Steps of driving left.</summary>
    public int timeContact;

    public SpriteRenderer? sp;

    /// <summary>The picture's colours: driving, stopped.</summary>
    public Color[] col = { Color.White, Color.White };

    public AudioSource? source;
    public AudioClip? snd;

    // The platform rests switched off, so the shared source is taken when it is created.
    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        var accepted = PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0 || other.Layer == PhysicsLayers.Movable || other.CompareTag(Tags.Weapon);
        if (!accepted || timeContact >= 1) return;
        timeContact = DriveSteps;
        Enabled = true;
        EffectSounds.Play(soundEffectManag.Live(source), snd, StartVolume);
        if (rb != null)
        {
            rb.BodyType = BodyType.Dynamic;
            rb.Drag = 0f;
        }
        Paint(0);
    }

    protected override void OnStep()
    {
        if (rb != null) rb.Velocity = Transform.Up * speed;
        timeContact--;
        if (timeContact > 0) return;
        Enabled = false;
        if (rb != null) rb.Drag = BrakeDrag;
        Paint(1);
    }

    private void Paint(int look)
    {
        if (sp != null && look < col.Length) sp.Color = col[look];
    }
}
