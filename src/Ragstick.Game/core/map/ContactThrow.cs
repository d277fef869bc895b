using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Map;

/// <summary>What the contact hazards share: which touches count, the hit sound, and the throw direction.</summary>
internal static class ContactThrow
{
    public const float HitVolume = 0.3f;

    /// <summary>Closer than this (in three dimensions) there is no direction to throw along.</summary>
    private const float NoDirectionBelow = 1e-5f;

    public static bool IsFighterBody(SceneObject o) => PhysicsLayers.TeamOfBodyLayer(o.Layer) >= 0;

    /// <summary>One hit sound of the set on the source, the way weapons pick theirs.</summary>
    public static void PlayHit(GameRandom random, ArmeObject? sounds, AudioSource? source)
    {
        if (sounds == null) return;
        EffectSounds.Play(State.soundEffectManag.Live(source), EffectSounds.PickFromSet(random, sounds.soundHit), HitVolume);
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, x and y; zero when they (nearly) coincide.</summary>
    public static Vector2 Away(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > NoDirectionBelow ? new Vector2(d.X, d.Y) / length : Vector2.Zero;
    }
}
