using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>
/// The crossbow's repeat shot (see <see cref="DrawnShot"/>): bolts fly along the crossbow's own axis, the shot
/// sounds even when every bolt is in flight, and the fighter's balance stays off while it runs.
/// </summary>
public sealed class CrossBowShot : DrawnShot
{
    public CrossBowCont? crossbow;

    protected override DrawnWeapon? Weapon => crossbow;

    protected override bool SoundsWhenExhausted => true;

    protected override void HoldBalance(DrawnWeapon weapon, Vector2 aim) => weapon.SetBalance(false);

    protected override Vector2 LaunchOf(SceneObject placed, Vector2 aim) => placed.Transform.TransformDirection(new Vector2(0f, SpeedBullet));
}
