using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A damage zone (explosions, arcs, hazards): a body or trigger contact damages the touched fighter by body
/// part, then the zone cools down for <see cref="DefaultTime"/> steps whatever it touches. The component is
/// disabled while ready and enabled while cooling down; contacts reach it either way.
/// </summary>
public sealed class ColisionAera : Component
{
    public const float HitVolume = 0.3f;

    public float DAMAGE;
    public int time;
    public GameManager? GameManag;
    public bool ContactBlue, ContactRed, ContactGreen, ContactPurple;

    /// <summary>When clear, the zone's collider is off while it cools down after a trigger hit.</summary>
    public bool RemoveCollider;

    public int DefaultTime = 30;
    public bool Sound;

    /// <summary>The trigger zone also hits objects on the out-of-reach layer.</summary>
    public bool perceInvicible;

    /// <summary>The team of the effect this zone belongs to (set by its <see cref="Effect"/>); none for a map's zones. It never hurts that team.</summary>
    public int? OwnerTeam;

    public AudioSource? source;
    public AudioClip? ColSound1, ColSound2, ColSound3;
    public bool getData;
    public Collider? collidObj;

    /// <summary>Ends the cooldown: the zone is ready and its collider on.</summary>
    public void enabscript()
    {
        Enabled = false;
        if (collidObj != null) collidObj.Enabled = true;
    }

    /// <summary>Aims the zone at every team but <paramref name="team"/>.</summary>
    public void TargetEveryTeamBut(int team)
    {
        ContactBlue = team != 0;
        ContactRed = team != 1;
        ContactGreen = team != 2;
        ContactPurple = team != 3;
    }

    protected override void OnStart()
    {
        if (!getData) TakeData();
    }

    protected override void OnEnable()
    {
        if (!getData) TakeData();
        if (Sound) source = soundEffectManag.soundSfx;
    }

    protected override void OnStep()
    {
        if (time < 1) enabscript();
        else time--;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (time > 0) return;
        PrepareForFirstHit();
        var part = contact.Object;
        if (!(AnyTeamFlag ? IsFlaggedBodyLayer(part.Layer) : PhysicsLayers.TeamOfBodyLayer(part.Layer) >= 0)) return;
        PlayHitSound();
        if (FighterOf(part) is not { } fighter) return;
        Damage(fighter, part.Tag);
        StartCooldown();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (time > 0) return;
        PrepareForFirstHit();
        var part = other.Owner;
        if (AnyTeamFlag && !IsFlaggedBodyLayer(part.Layer) && !(perceInvicible && part.Layer == PhysicsLayers.OutOfReach)) return;
        PlayHitSound();
        if (FighterOf(part) is not { } fighter) return;
        Damage(fighter, part.Tag);
        StartCooldown();
        if (!RemoveCollider && collidObj != null) collidObj.Enabled = false;
    }

    /// <summary>A zone that waits disabled has not started: it takes the global state at its first hit.</summary>
    private void PrepareForFirstHit()
    {
        if (!getData) TakeData();
        if (Sound && source == null) source = soundEffectManag.soundSfx;
    }

    private void TakeData()
    {
        GameManag = GameManager.instance;
        getData = true;
        // Two-player survival puts both humans on teams 0 and 1: what was meant for the first hurts the second.
        if (GameManag is { Survival: true, TwoPlayerSurvival: true } && ContactBlue)
        {
            ContactBlue = false;
            ContactRed = true;
        }
    }

    private void PlayHitSound()
    {
        if (!Sound) return;
        var clip = Random.Range(0, 3) switch
        {
            0 => ColSound1,
            1 => ColSound2,
            _ => ColSound3,
        };
        EffectSounds.Play(source, clip, HitVolume);
    }

    private CharHP? FighterOf(SceneObject part) => part.Parent?.GetComponent<CharHP>();

    private void Damage(CharHP fighter, string tag)
    {
        if (BodyPartDamage.TryGetFactor(tag, out var factor))
            fighter.ApplyDamageFrom(OwnerTeam, DAMAGE * factor * (GameManag?.damageMult ?? 1f));
    }

    private void StartCooldown()
    {
        time = DefaultTime;
        Enabled = true;
    }

    private bool AnyTeamFlag => ContactBlue || ContactRed || ContactGreen || ContactPurple;

    private bool IsFlaggedBodyLayer(int layer) => PhysicsLayers.TeamOfBodyLayer(layer) switch
    {
        0 => ContactBlue,
        1 => ContactRed,
        2 => ContactGreen,
        3 => ContactPurple,
        _ => false,
    };
}
