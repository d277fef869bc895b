using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>Leaves <see cref="ObjectActivable"/> (debris, a puff, a pick-up) where this object is when it goes away.</summary>
public sealed class activeWhenDesactivate : Component
{
    public const float EndVolume = 0.3f;

    public SceneObject? ObjectActivable;

    /// <summary>The object left behind takes this object's rotation.</summary>
    public bool RotAdapt = true;

    /// <summary>The object left behind is upright (wins over <see cref="RotAdapt"/>).</summary>
    public bool rot_0;

    public bool sound;
    public AudioSource? source;
    public AudioClip? SoundEnd;

    protected override void OnStart()
    {
        // It must outlive this object, so it stands on its own in the scene.
        ObjectActivable?.SetParent(null);
        source = soundEffectManag.soundSfx;
    }

    protected override void OnDisable()
    {
        // A map being torn down leaves nothing behind.
        if (IsDestroyed || ObjectActivable is { IsDestroyed: true }) return;
        if (sound) EffectSounds.Play(soundEffectManag.Live(source), SoundEnd, EndVolume);
        if (ObjectActivable is not { IsAlive: true } left) return;
        left.SetActive(false);
        var rotation = rot_0 ? 0f : RotAdapt ? Transform.Rotation : left.Transform.Rotation;
        left.Transform.SetPose(Transform.Position, rotation);
        left.SetActive(true);
    }
}
