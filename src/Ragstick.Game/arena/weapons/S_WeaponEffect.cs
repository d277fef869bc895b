using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// An arena effect made for an owner of team 0 and turned to its owner's team: its objects' layers, its damage zones'
/// targets, its push zones' masks and its colours.
/// </summary>
public sealed class S_WeaponEffect : S_Effect
{
    public SceneObject[] GameObjLayer = [];
    public S_CollisionArea[] CollisionAreas = [];
    public AreaForceField[] AreaEffectors = [];
    public PointForceField[] PointEffectors = [];
    public S_WeaponColor[] Colors = [];

    public int team;

    public override void Init(int ownerTeam)
    {
        team = ownerTeam;
        if (ArenaTeams.IsTeam(team))
            foreach (var o in GameObjLayer)
            {
                if (o.Layer == PhysicsLayers.BodyLayer(0)) o.Layer = PhysicsLayers.BodyLayer(team);
                else if (o.CompareTag(Tags.Weapon)) o.Layer = PhysicsLayers.HeldLayer(team);
                else if (o.Layer == PhysicsLayers.LaunchedLayer(0)) o.Layer = PhysicsLayers.LaunchedLayer(team);
            }

        // Once one zone was made against team 0's enemies, the zones after it follow whatever their flags.
        var retarget = false;
        foreach (var area in CollisionAreas)
        {
            retarget |= !area.ContactBlue && area.ContactRed;
            if (retarget) area.InitContactParams(team);
        }

        foreach (var field in AreaEffectors) Retarget(field);
        foreach (var field in PointEffectors) Retarget(field);
        foreach (var colour in Colors) colour.InitColor(team);
    }

    private void Retarget(ForceField field)
    {
        var mask = field.ColliderMask;
        foreach (var family in ArenaTeams.Families) mask = ArenaTeams.RetargetMask(mask, team, family);
        field.ColliderMask = mask;
    }
}
