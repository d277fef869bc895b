using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A bumper: a fighter that touches it is fired away from its centre in the next step while its picture
/// pulses; it throws at most once every <see cref="Cooldown"/> seconds. It rests switched off and switches
/// itself (<see cref="br"/>) on for the throw and the pulse.
/// </summary>
public sealed class bumper : Component
{
    // Made once: this timed call recurs all match long.
    private Action? knockReturnCall;

    public const float Cooldown = 0.5f;
    public const float ThrowSpeed = 200f;
    public const float Pulse = 1.5f;
    public const float PulseShrink = 1.1f;
    public const float BumpVolume = 0.8f;

    /// <summary>The picture's depth scale, kept through the pulse.</summary>
    private const float PictureDepth = 7f;

    public CharHP? perso;
    public bool knockback;
    public bool cooldown;
    public Transform? colBody;
    public AudioSource? source;
    public AudioClip? bump;
    public float imageScale = 1f;
    public float imageScaleVar;
    public Transform? image;
    public bumper? br;

    // The bumper rests switched off, so it readies itself when created rather than at start.
    protected override void OnCreate()
    {
        source = soundEffectManag.soundSfx;
        imageScaleVar = imageScale;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (!ContactThrow.IsFighterBody(contact.Object) || knockback || cooldown) return;
        if (contact.Object.GetComponentInParent<CharHP>() is not { corps: { } body } fighter)
        {
            World.Log.Warning($"'{Owner.Name}' was touched by '{contact.Object.Name}', a body part of no fighter.");
            return;
        }
        cooldown = true;
        perso = fighter;
        colBody = body.Transform;
        knockback = true;
        imageScaleVar = imageScale * Pulse;
        ScalePicture(imageScaleVar);
        Schedule(nameof(knockReturn), knockReturnCall ??= knockReturn, Cooldown);
        if (br != null) br.Enabled = true;
    }

    protected override void OnStep()
    {
        if (knockback)
        {
            knockback = false;
            if (perso?.corps is { IsDestroyed: false } body && colBody != null)
                body.Velocity = ContactThrow.Away(Transform.Position, colBody.Position) * ThrowSpeed;
            EffectSounds.Play(soundEffectManag.Live(source), bump, BumpVolume);
            World.Log.Debug($"'{Owner.Name}' fires '{perso?.Owner.Name}' away.");
            return;
        }
        imageScaleVar /= PulseShrink;
        ScalePicture(imageScaleVar);
        if (imageScaleVar >= imageScale) return;
        if (br != null) br.Enabled = false;
        ScalePicture(imageScale);
    }

    public void knockReturn()
    {
        cooldown = false;
        ScalePicture(imageScale);
    }

    private void ScalePicture(float scale)
    {
        if (image != null) image.LocalScale = new Vector3(scale, scale, PictureDepth);
    }
}
