using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel's controller: a shovel held in both hands that the stick swings by pulling the hands opposite
/// ways, and two abilities that take turns after each cooldown, starting from a random one: the ride
/// (<see cref="shovelAbility"/>, index 0) and the dash (<see cref="shovelDash"/>). While the fighter rides,
/// the cooldown, the flick and the swing all wait.
/// </summary>
public sealed class shovelCont : WeaponController
{
    /// <summary>The downward share of the handling force on the second hand, its arm and the shovel.</summary>
    public const float DownPull = 0.5f;

    /// <summary><see cref="hj"/> holds the second hand, <see cref="hj2"/> the first.</summary>
    public HingeJoint? hj, hj2;

    public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();

    /// <summary>The blade's picture, the ready indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public float maniment;

    /// <summary>The shovel's body.</summary>
    public Body? rbAxe;

    /// <summary>Whether the ride runs: the controller waits meanwhile.</summary>
    public bool Riding => Abilities.Length > 0 && Abilities[0] is { Enabled: true };

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null && player.mainsR.Length > 1) hj.ConnectedBody = player.mainsR[1];
        if (hj2 != null && player.mainsR.Length > 0) hj2.ConnectedBody = player.mainsR[0];
        if (player.mainsR.Length > 1 && player.mainsR[1].GetComponent<HingeJoint>() is { } wrist) wrist.UseLimits = false;
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        DrawReadyAbility(Math.Max(Abilities.Length, 1), sp);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(Math.Max(Abilities.Length, 1), sp);
    }

    protected override void OnStep()
    {
        StartGame--;
        if (!Riding && --TimeAbilityActive == 0)
        {
            AbilityActive = AbilityActive switch { 0 => 1, 1 => 0, var other => other };
            PaintReady(sp);
        }
        TakeDirection();
        if (Riding) return;
        Flick(AbilityActive);
        if (direction == Vector2.Zero || playDir == null) return;
        var pull = direction * maniment;
        var down = new Vector2(0f, -DownPull * maniment);
        if (playDir.mainsR.Length > 1)
        {
            playDir.mainsR[0].AddForce(pull);
            playDir.mainsR[1].AddForce(-pull);
            playDir.mainsR[1].AddForce(down);
        }
        if (playDir.BrasR.Length > 1) playDir.BrasR[1].AddForce(down);
        rbAxe?.AddForce(pull);
        rbAxe?.AddForce(down);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        ActivateAbility(Abilities, ability);
    }
}
