using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Core;

/// <summary>A weapon's menu picture and one display template per place the fighter holds it (none where it is not held).</summary>
public sealed class SO_MenuWeapon
{
    public Sprite? WeaponSprite;
    public SceneObject? MainHandWeaponObject;
    public SceneObject? SecondHandWeaponObject;
    public SceneObject? FrontFootWeaponObject;
    public SceneObject? BackFootWeaponObject;
}
