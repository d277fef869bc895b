using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A part of a survival enemy: it goes back to the place it had in the enemy when the enemy is switched off,
/// and takes the enemy team's layer each time it is switched on.
/// </summary>
public sealed class InstantI : Component
{
    public Vector3 InitPose;
    public float InitRot;
    public bool FirstApp;

    /// <summary>The part belongs to the enemy's weapon (held layer) rather than its body.</summary>
    public bool weapon;

    protected override void OnEnable()
    {
        if (!FirstApp)
        {
            InitPose = Transform.LocalPosition;
            InitRot = Transform.LocalRotation;
            FirstApp = true;
        }
        Owner.Layer = weapon ? PhysicsLayers.HeldLayer(UnitLife.EnemyTeam) : PhysicsLayers.BodyLayer(UnitLife.EnemyTeam);
    }

    protected override void OnDisable()
    {
        if (FirstApp) Transform.SetLocalPose(InitPose, InitRot);
    }
}
