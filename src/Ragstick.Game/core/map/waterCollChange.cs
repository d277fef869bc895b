/*
 * Turns a fighter's touch into a throw in two stages. The collision handler records the fighter
 * and a direction and raises a flag; the next step clears the flag and sets the velocities. The
 * flag lets one throw wait at a time.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Map;

/// <summary>A water surface: a fighter that touches it is thrown back out along the contact normal in the next step, unharmed.</summary>
public sealed class waterCollChange : Component
{
    public const float ThrowSpeed = 150f;

    public AudioSource? source;
    public ArmeObject? Arme_Data;
    public CharHP? perso;
    public bool knockback;
    public Vector2 dirKnockBack;
    public Transform? colBody;
    public GameManager? GameManag;

    protected override void OnStart()
    {
        GameManag = GameManager.instance;
        source ??= soundEffectManag.soundSfx;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        // While a throw is waiting, further contacts are ignored, so the first touch decides who
        // is thrown and which way.
        if (!ContactThrow.IsFighterBody(contact.Object) || knockback) return;
        if (contact.Object.GetComponentInParent<CharHP>() is not { } fighter)
        {
            World.Log.Warning($"'{Owner.Name}' was touched by '{contact.Object.Name}', a body part of no fighter.");
            return;
        }
        perso = fighter;
        colBody = contact.Transform;
        knockback = true;
        dirKnockBack = -contact.Normal;
        ContactThrow.PlayHit(Random, Arme_Data, source);
    }

    protected override void OnStep()
    {
        if (!knockback) return;
        // Cleared before the checks below, so a fighter destroyed since the contact cannot leave
        // the surface blocked.
        knockback = false;
        if (perso is not { IsDestroyed: false } fighter) return;
        var velocity = dirKnockBack * ThrowSpeed;
        // The velocity is replaced, not added to, so the speed the fighter came in with is lost.
        if (fighter.corps is { IsDestroyed: false } body) body.Velocity = velocity;
        if (fighter.playerData?.tete is { IsDestroyed: false } head) head.Velocity = velocity;
        World.Log.Debug($"'{Owner.Name}' throws '{fighter.Owner.Name}' back out.");
    }
}
