using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>
/// Plays the guitar's three powers, each with one pooled object shown at the spawn point: the attack (0) shows its
/// blast on the guitar and stiffens the guitar's spin for the power's time; the stage wave (1) stands free and
/// follows the spawn point while the power lasts; the throw (2) lets the guitar go along the aim, heavy and
/// weightless, and puts it back in the hand, light again, when the power ends.
/// </summary>
public sealed class GuitareAbilities : WeaponAbility
{
    /// <summary>Speed of the thrown guitar per unit of aim.</summary>
    public const float ThrowSpeed = 20f;

    /// <summary>Mass and gravity scale of the guitar while it flies.</summary>
    public const float ThrownMass = 5f;
    public const float ThrownGravityScale = 0f;

    /// <summary>Angular drag during the attack, and the guitar's own otherwise.</summary>
    public const float AttackAngularDrag = 5f;
    public const float RestAngularDrag = 0.05f;

    /// <summary>Gravity scale of the guitar once it is back in the hand.</summary>
    public const float HeldGravityScale = 1.5f;

    public GuitareCont? guitCont;

    /// <summary>The guitar's mass in the hand, given back when a throw ends.</summary>
    public float heldMass;

    public AudioClip? PowerAbilityATTACK;
    public AudioClip? PowerAbilityMONTE;
    public AudioClip? PowerAbilitySTAGNE;

    /// <summary>One pooled object per power.</summary>
    public SceneObject?[] bullets = new SceneObject?[GuitareCont.PowerCount];

    /// <summary>The guitar is out of the hand.</summary>
    public bool Thrown { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        if (numAb >= 0 && numAb < bullets.Length && bullets[numAb] is { } shown) ShowAtSpawn(shown);
        switch (numAb)
        {
            case GuitarTuning.Throw:
                PlayOnce(PowerAbilitySTAGNE);
                LetGo();
                break;
            case GuitarTuning.Wave:
                PlayOnce(PowerAbilityMONTE);
                break;
            case GuitarTuning.Attack:
                PlayOnce(PowerAbilityATTACK);
                if (rb != null) rb.AngularDrag = AttackAngularDrag;
                break;
        }
    }

    protected override void OnStep()
    {
        if (CountDownLife())
        {
            if (rb != null) rb.AngularDrag = RestAngularDrag;
            if (numAb == GuitarTuning.Throw) TakeBack();
        }
        if (numAb == GuitarTuning.Wave && bullets[GuitarTuning.Wave] is { } wave && SpawnPoint != null)
            wave.Transform.Position = SpawnPoint.Transform.Position;
    }

    /// <summary>Every power's object, whatever the power drawn.</summary>
    protected override void MakeCopies(int type)
    {
        for (var i = 0; i < bullets.Length; i++)
            if (CopyEffect(i, i == GuitarTuning.Wave ? null : arme) is { } power) bullets[i] = power;
    }

    private void LetGo()
    {
        if (rb == null) return;
        WeaponThrow.Throw(rb.Owner, guitCont?.hj, null);
        rb.Velocity = PowerHit * ThrowSpeed;
        rb.Mass = ThrownMass;
        rb.GravityScale = ThrownGravityScale;
        Thrown = true;
    }

    private void TakeBack()
    {
        Thrown = false;
        if (rb == null) return;
        WeaponThrow.Return(rb.Owner, guitCont?.hj, null);
        var home = playDir?.AvanceCorps ?? guitCont?.rbAttached;
        var rotation = guitCont?.rbAttached?.Rotation ?? rb.Rotation;
        if (home != null && !home.Owner.IsDestroyed) rb.Teleport(home.Position, rotation);
        rb.Mass = heldMass;
        rb.GravityScale = HeldGravityScale;
    }
}
