using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Player;

// The timed states a weapon or an arena effect can put the fighter in: a stun that switches its behaviour off, the
// spinning stun, the freeze, the enlarged form and the paralysis of every turn. Each release waits game seconds.
public sealed partial class NetworkPlayerController
{
    /// <summary>The damage factor of an enlarged fighter.</summary>
    public const float EnlargedDamageReduction = 0.8f;

    /// <summary>A damage factor at or below this is kept by the enlarged form (a protection stronger than it).</summary>
    public const float KeptDamageReduction = 0.1f;

    public const float EnlargedSpeed = 0.75f;
    public const float EnlargedScale = 1.5f;

    /// <summary>What stops in a stun stops for <paramref name="seconds"/>, and starts again only if the fighter still lives.</summary>
    public void ActivateStun(float seconds)
    {
        foreach (var component in ScriptRemove) component.Enabled = false;
        StartRoutine(RemoveStun(seconds));
    }

    private IEnumerator RemoveStun(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (HP <= 0f) yield break;
        foreach (var component in ScriptRemove) component.Enabled = true;
    }

    public void StunRotation(float seconds) => Stun?.ActivateStun(seconds);

    /// <summary>Holds the fighter's pose for <paramref name="steps"/> physics steps (its freeze is bound to it here).</summary>
    public void ActivateFreeze(int steps)
    {
        if (Freeze == null) return;
        Freeze.Init(this);
        Freeze.Freeze(steps);
    }

    /// <summary>The fighter grows by half, slows to three quarters and takes 80 % of each damage.</summary>
    public void Bigger()
    {
        if (DamageReduction > KeptDamageReduction) DamageReduction = EnlargedDamageReduction;
        if (Movement != null) Movement.Speed *= EnlargedSpeed;
        ScaleBodies(EnlargedScale);
    }

    public void BiggerReverseTimer(float seconds) => StartRoutine(BiggerReverse(seconds));

    private IEnumerator BiggerReverse(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (DamageReduction > KeptDamageReduction) DamageReduction = NoDamageReduction;
        if (Movement != null) Movement.Speed /= EnlargedSpeed;
        ScaleBodies(1f / EnlargedScale);
    }

    // Every body of the figure and its weapon but those bearing the weapon tag.
    private void ScaleBodies(float factor)
    {
        foreach (var body in GetComponentsInChildren<Body>())
        {
            if (body.Owner.CompareTag(Tags.Weapon)) continue;
            body.Transform.LocalScale *= factor;
        }
    }

    /// <summary>Every body of the fighter stops turning (and moving, when <paramref name="stopBodies"/>) for the seconds asked.</summary>
    public void ParalyseReverseTimer(float seconds, bool stopBodies)
    {
        StartRoutine(ParalyseReverse(seconds));
        foreach (var body in GetComponentsInChildren<Body>())
        {
            body.FreezeRotation = true;
            if (stopBodies) body.Velocity = Vector2.Zero;
        }
    }

    // The release lifts every constraint, also those another state had set.
    private IEnumerator ParalyseReverse(float seconds)
    {
        yield return Wait.Seconds(seconds);
        foreach (var body in GetComponentsInChildren<Body>()) body.Constraints = BodyConstraints.None;
    }
}
