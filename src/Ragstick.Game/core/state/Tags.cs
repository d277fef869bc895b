namespace Ragstick.Game.Core.State;

/// <summary>The object tags of the classic game; contact handlers select by these texts.</summary>
public static class Tags
{
    /// <summary>Weapon bodies.</summary>
    public const string Weapon = "Weapon";

    /// <summary>A fighter's head (the hardest hit).</summary>
    public const string Head = "Head";

    /// <summary>A fighter's torso and legs.</summary>
    public const string Limb = "Limb";

    /// <summary>A fighter's arms, hands and feet.</summary>
    public const string SmallLimb = "SmallLimb";

    /// <summary>Solid map surfaces a fighter stands on.</summary>
    public const string Ground = "Ground";

    /// <summary>Springy map surfaces that bounce a fighter up.</summary>
    public const string Platform = "Platform";

    /// <summary>Solid map surfaces that are neither ground nor platform (walls, ceilings).</summary>
    public const string Obstacle = "Obstacle";

    /// <summary>Loose objects of a user map, pushed about on the movable layer.</summary>
    public const string LooseObject = "LooseObject";

    /// <summary>Surfaces that hooks and ink do not hold on to.</summary>
    public const string NonStick = "NonStick";

    /// <summary>A football goal: the ball scores in it, and the computer's radar takes it for an obstacle.</summary>
    public const string Goal = "Goal";

    /// <summary>Moving pieces that carry a ball along with a share of their own velocity.</summary>
    public const string Pusher = "Pusher";

    /// <summary>Deadly pieces of the fixed map (spikes, saws, hot tiles) that the computer avoids like lava.</summary>
    public const string Hazard = "Hazard";

    /// <summary>A survival enemy's root: the end of a run and a revive put every one of them away.</summary>
    public const string SurvivalEnemy = "SurvivalEnemy";
}
