using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Support;

/// <summary>A fighter in a test world and the measures the scenarios check.</summary>
public sealed class Fighter(SceneObject root)
{
    public SceneObject Root { get; } = root;
    public PlayerDirection Direction { get; } = root.GetComponent<PlayerDirection>()!;
    public PlayerAbility Ability { get; } = root.GetComponent<PlayerAbility>()!;
    public CharHP Health { get; } = root.GetComponent<CharHP>()!;

    public Body Head => Direction.tete!;
    public Body Chest => Direction.corpsR!;
    public Body Hips => Direction.AvanceCorps!;

    /// <summary>The lowest of the two feet.</summary>
    public float FeetY => MathF.Min(Direction.PiedsR[0].Position.Y, Direction.PiedsR[1].Position.Y);

    public float HeadAboveFeet => Head.Position.Y - FeetY;

    /// <summary>The larger lean of the two torso bodies from upright, in degrees.</summary>
    public float Lean => MathF.Max(MathF.Abs(MathX.WrapAngle180(Chest.Rotation)), MathF.Abs(MathX.WrapAngle180(Hips.Rotation)));

    public float X => Chest.Position.X;

    /// <summary>Moves a fighter made on team 0's layers to <paramref name="team"/>'s, as the match start does.</summary>
    public void PutOnTeam(int team)
    {
        foreach (var body in Root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.Layer = TeamLayers.ForTeam(body.Owner.Layer, team);
        Root.Layer = TeamLayers.ForTeam(Root.Layer, team);
        Direction.Team = team;
        Health.TeamP = team;
    }
}
