using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sniper;

/// <summary>
/// The sniper's controller: a rifle held in both hands with one ability, the shot. It follows the common cycle
/// with three additions: the rifle turns to the side the fighter steers to (outside a small dead band), an
/// aiming sight shows the flick direction while the rifle is loaded, and a reload sound plays when the
/// cooldown ends. The rifle is black while reloading; its bullets shorten the cooldown when they hit.
/// </summary>
public sealed class SniperCont : WeaponController
{
    /// <summary>Steering within this of the centre leaves the rifle facing as it was.</summary>
    public const float MirrorDeadBand = 0.05f;

    public static readonly Color ReloadingColour = new(0f, 0f, 0f, 1f);

    public HingeJoint? hj1, hj2;

    /// <summary>The one ability, the shot.</summary>
    public ABILITY_CLASS? Abilities;

    public SpriteRenderer? sp;
    public SpriteRenderer? spSniper;
    public CollisionWeapon? colWeap;
    public Body? RbSniper;
    public SceneObject? viseur;
    public float maniment;
    public float posXHj, posX2Hj, posSp, posspIndic, posspViseur;
    public AudioSource? source;
    public AudioClip? recharge;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!BeginEquip(player, PartEquipped)) return;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        if (hj1 != null && player.mainsR.Length > 0) hj1.ConnectedBody = player.mainsR[0];
        if (hj2 != null && player.mainsR.Length > 1) hj2.ConnectedBody = player.mainsR[1];
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        PrepareAbilities(Abilities);

        posXHj = hj1?.Anchor.X ?? 0f;
        posX2Hj = hj2?.Anchor.X ?? 0f;
        posSp = LocalX(sp?.Owner);
        posspIndic = LocalX(spSniper?.Owner);
        posspViseur = LocalX(viseur);
        // The second hand follows the rifle wherever it turns.
        if (player.mainsR.Length > 1 && player.mainsR[1].GetComponent<HingeJoint>() is { } wrist) wrist.UseLimits = false;
    }

    protected override void OnStart()
    {
        StartCycle();
        PaintReady(sp);
        source = soundEffectManag.soundSfx;
    }

    protected override void OnStep()
    {
        TakeDirection();
        if (CountDown())
        {
            PaintReady(sp);
            EffectSounds.Play(soundEffectManag.Live(source), recharge);
        }
        ApplyHandlingForce(RbSniper, maniment);
        Flick(AbilityActive);
        Mirror();
    }

    // The sight is turned after the frame's physics steps, so it lies along the flick whatever the rifle did meanwhile.
    protected override void OnLateFrame() => Aim();

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = ReloadingColour;
        ActivateAbility(Abilities, ability);
    }

    /// <summary>The rifle is loaded: its cooldown is over (the start delay does not count).</summary>
    public bool Loaded => TimeAbilityActive < 1;

    private void Mirror()
    {
        var side = MirrorSide(MirrorDeadBand);
        if (side == 0) return;
        MirrorAnchor(hj1, posXHj, side);
        MirrorAnchor(hj2, posX2Hj, side);
        MirrorSprite(sp, posSp, side);
        MirrorSprite(spSniper, posspIndic, side);
        MirrorLocalX(viseur?.Transform, posspViseur, side);
    }

    private void Aim()
    {
        if (viseur == null) return;
        var show = Loaded && direction != Vector2.Zero;
        viseur.SetActive(show);
        if (show && playDir != null) viseur.Transform.Rotation = WeaponCycle.AimDegrees(playDir.dirPower, 0f);
    }

    private static float LocalX(SceneObject? o) => o?.Transform.LocalPosition.X ?? 0f;
}
