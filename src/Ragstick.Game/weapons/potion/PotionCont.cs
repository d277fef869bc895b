using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The potion's controller: a flask hanging freely on its hinge in one hand (no handling force), with two
/// abilities of which one is drawn at random at the equip and again whenever the cooldown runs out; the
/// indicator shows the drawn ability's colour while ready and nothing while it cools down. The flask turns
/// over by the stick of the previous step: only a stick leaning right past the dead band shows it upright.
/// </summary>
public sealed class PotionCont : WeaponController
{
    public const int AbilityCount = 2;
    public const float FlipDeadBand = 0.1f;

    /// <summary>The indicator while the cooldown runs: fully transparent.</summary>
    public static readonly Color UsedColour = new(0f, 0f, 0f, 0f);

    public HingeJoint? hj;

    /// <summary>The giant potion and the thrown exploding flask.</summary>
    public ABILITY_CLASS?[] potion = new ABILITY_CLASS?[AbilityCount];

    public SpriteRenderer? spSkin;
    public SpriteRenderer? spIndic;
    public CollisionWeapon? colWeap;

    /// <summary>The liquid effect the giant potion switches on.</summary>
    public SceneObject? fluidEffect;

    /// <summary>The indicator's local y, recorded at the equip, for turning over.</summary>
    public float posSpIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        DrawReadyAbility(AbilityCount, spIndic);
        PrepareAbilities(potion);
        posSpIndic = spIndic?.Owner.Transform.LocalPosition.Y ?? 0f;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown();
        Mirror();
        if (ready) DrawReadyAbility(AbilityCount, spIndic);
        TakeDirection();
        Flick(AbilityActive);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        ActivateAbility(potion, ability);
    }

    /// <summary>Turns the flask and its indicator over by the stick direction copied in the previous step.</summary>
    private void Mirror()
    {
        var upright = direction.X > FlipDeadBand;
        if (spSkin != null) spSkin.FlipY = !upright;
        if (spIndic == null) return;
        spIndic.FlipY = !upright;
        var t = spIndic.Owner.Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, upright ? posSpIndic : -posSpIndic, 0f);
    }
}
