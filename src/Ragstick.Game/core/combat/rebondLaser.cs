/*
 * Fetches the shared effects source when started or enabled, then filters each collision by layer
 * before playing the clip through it.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>Plays a laser's bounce sound when it touches the map (fixed or movable).</summary>
public sealed class rebondLaser : Component
{
    /// <summary>
    /// Overwritten at every enable, so a source assigned beforehand does not last.
    /// </summary>
    public AudioSource? source;
    public AudioClip? ColisionSound;

    protected override void OnStart() => source = soundEffectManag.soundSfx;

    protected override void OnEnable() => source = soundEffectManag.soundSfx;

    protected override void OnCollisionEnter(Collision contact)
    {
        var layer = contact.Object.Layer;
        // The layer is the touched object's own; any other layer stays silent.
        if (layer == PhysicsLayers.Map || layer == PhysicsLayers.Movable) EffectSounds.Play(source, ColisionSound);
    }
}
