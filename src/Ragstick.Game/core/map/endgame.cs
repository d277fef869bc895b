using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A lethal surface: a fighter that touches it is thrown away from it in the next step and killed, or, with
/// the damage and health-bar settings both on, loses a tenth of its health times the damage factor. One
/// fighter part is taken at a time.
/// </summary>
public sealed class endgame : Component
{
    /// <summary>The object whose sound source a surface without its own plays on.</summary>
    public const string BorrowedSourceName = MatchScene.EffectsObjectName;

    public const float ThrowSpeed = 100f;
    public const float EditorThrowSpeed = 200f;

    /// <summary>Above the amount that always kills.</summary>
    public const float LethalAmount = 20f;

    /// <summary>With damage and health bars on, a touch costs this times the damage factor.</summary>
    public const float SettingsDamage = 0.1f;

    public bool Sound;
    public AudioSource? source;
    public ArmeObject? Arme_Data;
    public CharHP? perso;

    /// <summary>While set the surface is an ordinary solid object.</summary>
    public bool Stop;

    public bool knockback;
    public Vector2 dirKnockBack;
    public Transform? colBody;
    public GameManager? GameManag;
    public ParticleSystem? explosion;

    /// <summary>A surface the map editor placed: it throws along the contact normal, faster.</summary>
    public bool MapEditor;

    protected override void OnStart()
    {
        GameManag = GameManager.instance;
        if (source != null) return;
        source = World.Find(BorrowedSourceName)?.GetComponent<AudioSource>();
        if (source == null) World.Log.Warning($"'{Owner.Name}' finds no sound source on '{BorrowedSourceName}'; it plays on the shared effects source.");
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (!ContactThrow.IsFighterBody(contact.Object) || Stop || knockback) return;
        if (contact.Object.GetComponentInParent<CharHP>() is not { } fighter)
        {
            World.Log.Warning($"'{Owner.Name}' was touched by '{contact.Object.Name}', a body part of no fighter.");
            return;
        }
        perso = fighter;
        colBody = contact.Transform;
        knockback = true;
        if (MapEditor) dirKnockBack = -contact.Normal;
        ContactThrow.PlayHit(Random, Arme_Data, source);
    }

    protected override void OnStep()
    {
        if (!knockback) return;
        knockback = false;
        if (perso is not { IsDestroyed: false } fighter) return;
        if (fighter.corps is { IsDestroyed: false } body)
        {
            if (dirKnockBack != Vector2.Zero) body.Velocity = dirKnockBack * EditorThrowSpeed;
            else if (MapEditor) body.Velocity = Vector2.Zero;
            else if (colBody != null) body.Velocity = ContactThrow.Away(Transform.Position, colBody.Position) * ThrowSpeed;
        }
        World.Log.Debug($"'{Owner.Name}' throws '{fighter.Owner.Name}'.");
        fighter.ApplyDamage(GameManag is { Damage: true, HealthBar: true } settings ? settings.damageMult * SettingsDamage : LethalAmount);
    }
}
