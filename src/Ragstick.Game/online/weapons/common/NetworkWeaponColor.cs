using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>A part of an online effect that takes its team's colour when the effect is given its team.</summary>
public abstract class NetworkWeaponColor : Component
{
    public abstract void InitColor(int team);
}
