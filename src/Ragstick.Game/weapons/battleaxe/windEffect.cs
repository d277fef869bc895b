using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>The battle axe's wind: its pull grows by 1/<see cref="Growth"/> every step from nothing at each start.</summary>
public sealed class windEffect : Component
{
    public const float Growth = 7f;

    public float windPower;
    public AreaForceField? ae;

    protected override void OnEnable()
    {
        windPower = 0f;
        if (ae != null) ae.ForceMagnitude = 0f;
    }

    protected override void OnStep()
    {
        windPower += 1f;
        // Negative: the wind draws bodies back against its direction, towards the axe.
        if (ae != null) ae.ForceMagnitude = -windPower / Growth;
    }
}
