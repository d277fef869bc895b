using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>
/// The bow's shooting routine, for ordinary shots and fast shots alike (see <see cref="DrawnShot"/>). Arrows
/// fly against the aim; with every arrow in flight nothing sounds. When it ends it gives the fighter its feet,
/// legs and balance back.
/// </summary>
public sealed class BowShot : DrawnShot
{
    /// <summary>Once the ratio is above this the string is pulled to the drawing hand.</summary>
    public const float StringPulledFrom = 35f;

    public BowCont? bow;

    protected override DrawnWeapon? Weapon => bow;

    protected override bool SoundsWhenExhausted => false;

    protected override void HoldBalance(DrawnWeapon weapon, Vector2 aim)
    {
        if (weapon.multishot && aim == Vector2.Zero) weapon.SetBalance(false);
    }

    protected override void OnRest(DrawnWeapon weapon)
    {
        World.Log.Debug($"{weapon.Owner.Name}: the shooting routine rests.");
        weapon.setAttack(true);
    }

    protected override Vector2 LaunchOf(SceneObject placed, Vector2 aim) => -aim * SpeedBullet;

    protected override void OnLateFrame() => bow?.LayString(bow.Ratio > StringPulledFrom);
}
