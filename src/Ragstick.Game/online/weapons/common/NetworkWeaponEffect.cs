using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// An effect object of an online weapon (a trail, a blast, a zone): given a team, it moves its objects to that
/// team's layers, aims its damaging areas and its effectors at the other teams and colours its parts.
/// </summary>
public sealed class NetworkWeaponEffect : NetworkEffectBase
{
    public SceneObject[] GameObjLayer = [];
    public NetworkCollisionArea[] CollisionAreas = [];
    public AreaForceField[] AreaEffectors = [];
    public PointForceField[] PointEffectors = [];
    public NetworkWeaponColor[] Colors = [];

    public int team;

    public override void Init(int team)
    {
        this.team = team;
        foreach (var o in GameObjLayer) o.Layer = OnlineTeamLayers.EffectLayer(o.Layer, o.Tag == Tags.Weapon, team);
        // Areas before the first one left to be aimed (red contact only) keep what their template set.
        var aiming = false;
        foreach (var area in CollisionAreas)
        {
            if (aiming || (!area.ContactBlue && area.ContactRed))
            {
                area.InitContactParams(team);
                aiming = true;
            }
        }
        if (OnlineTeamLayers.IsTeam(team))
        {
            var mask = OnlineTeamLayers.MaskOf(team);
            foreach (var effector in AreaEffectors) effector.ColliderMask = mask;
            foreach (var effector in PointEffectors) effector.ColliderMask = mask;
        }
        foreach (var colour in Colors) colour.InitColor(team);
    }
}
