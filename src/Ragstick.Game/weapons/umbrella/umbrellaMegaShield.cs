using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The mega shield: the closed umbrella hides and a spinning water shield grows around its place, turning the
/// way the stick leans, until its time is up; every contact it takes costs it a step.
/// </summary>
public sealed class umbrellaMegaShield : WeaponAbility
{
    public const float SpinSpeed = 700f;
    public const float StartScale = 1.70799f;
    public const float Growth = 1.05f;
    public const float ExpandVolume = 0.6f;

    public umbrellaCont? umbrella;
    public AudioClip? expand;

    /// <summary>The shield's body, made on the first activation.</summary>
    public Body? umbrellaShield_;

    /// <summary>Degrees a second the shield turns.</summary>
    public float speedRot;

    /// <summary>The scale at which the shield stops growing.</summary>
    public float maxSize;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        var shield = umbrellaShield_?.Owner;
        if (shield != null) shield.Transform.LocalPosition = Vector3.Zero;
        PlayOnce(expand, ExpandVolume);
        speedRot = player.direction.X > 0f ? SpinSpeed : -SpinSpeed;
        ShowUmbrella(false);
        if (shield == null) return;
        shield.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        shield.SetActive(true);
    }

    /// <summary>The mega shield on the umbrella: template 2 × type.</summary>
    protected override void MakeCopies(int type)
    {
        if (umbrella == null || CopyTied(2 * type, umbrella.Owner, umbrella.Rb, "the shield shows nothing") is not { } shield) return;
        if (shield.GetComponent<MegaShieldContacts>() is { } contacts) contacts.shield = this;
        umbrellaShield_ = shield.GetComponent<Body>();
    }

    protected override void OnStep()
    {
        time--;
        if (umbrellaShield_ is { } shield && umbrella?.Rb is { } held)
        {
            shield.MovePosition(held.Position);
            shield.MoveRotation(shield.Rotation + speedRot * WeaponCycle.Step);
            var scale = shield.Owner.Transform.LocalScale;
            if (scale.X < maxSize) shield.Owner.Transform.LocalScale = new Vector3(scale.X * Growth, scale.Y * Growth, scale.Z);
        }
        if (time >= 1) return;
        Enabled = false;
        ShowUmbrella(true);
        umbrellaShield_?.Owner.SetActive(false);
    }

    /// <summary>A contact with the shield shortens its time by a step.</summary>
    public void TakeContact() => time--;

    private void ShowUmbrella(bool shown)
    {
        if (umbrella == null) return;
        if (umbrella.sp != null) umbrella.sp.Enabled = shown;
        if (umbrella.spBar != null) umbrella.spBar.Enabled = shown;
        if (umbrella.cc != null) umbrella.cc.Enabled = shown;
    }
}
