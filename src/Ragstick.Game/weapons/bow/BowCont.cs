using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>
/// The bow's controller: held rigidly in one hand while the other draws the string. While the stick is off
/// the centre an arrow leaves about once a second, against the aim; the flick starts fast shots (the fast
/// mode of <see cref="DrawnWeapon"/>). One ability, <see cref="BowShot"/>, looses every arrow; this controller
/// counts the time since the last one while that ability rests.
/// </summary>
public sealed class BowCont : DrawnWeapon
{
    public BowShot? FastShots;
    public float posspIndic;
    public SceneObject? AttachFil1;
    public SceneObject? AttachFil2;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!EquipOnBothHands(attachTo, TypeWeapon, player, team, PartEquipped)) return;
        posspIndic = spIndic?.Owner.Transform.LocalPosition.X ?? 0f;
        PrepareAbilities(FastShots);
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        var ready = CountDown();
        if (FastShots is not { Enabled: true }) CoolDownShoot++;
        if (ready) PaintReady(spIndic);
        ApplyHandlingForce(Rb, maniement);
        Flick(0);
        if (Ratio >= ShotInterval && direction != Vector2.Zero && StartGame <= 0 && FastShots != null && playDir != null)
            FastShots.activated(DurationOf(0), playDir, TypeWeapon, numTeam);
        HideStringWhenDown();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (spIndic != null) spIndic.Color = UsedColour;
        // The fast mode comes first: the shooting routine's first step, taken at once, already runs in it.
        StartFastMode();
        ActivateAbility(FastShots, ability);
    }

    protected override void OnLateFrame()
    {
        if (FastShots is { Enabled: true }) return;
        LayString(pulled: false);
    }

    /// <summary>The string straight between its ends, or pulled to the drawing hand.</summary>
    public void LayString(bool pulled)
    {
        if (AttachFil1 == null || AttachFil2 == null) return;
        var first = AttachFil1.Transform.Position;
        StringAt(first, pulled && Bras != null ? Bras.Owner.Transform.Position : first, AttachFil2.Transform.Position);
    }
}
