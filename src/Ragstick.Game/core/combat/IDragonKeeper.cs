namespace Ragstick.Game.Core.Combat;

/// <summary>The weapon that sent a dragon (<see cref="JoystickFollow"/>), told when it dies.</summary>
public interface IDragonKeeper
{
    void destroyDragon();
}
