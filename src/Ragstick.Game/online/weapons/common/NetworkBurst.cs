using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A weapon's burst, built from team 0's side and hidden: a damaging trigger aimed at the other teams, a push on their
/// fighters and a tinted picture. Shown, it hides itself after its steps; <see cref="NetworkWeaponEffect.Init"/> gives
/// it its team.
/// </summary>
public static class NetworkBurst
{
    public static SceneObject Build(string name, Sprite sprite, NetworkBurstTuning tuning)
    {
        var burst = new SceneObject(name) { Layer = OnlineTeamLayers.TemplateLaunchedLayer };
        burst.AddComponent(new CircleCollider { Radius = tuning.Radius, IsTrigger = true });
        var area = burst.AddComponent(new NetworkCollisionArea { Damage = tuning.Damage, DefaultTime = tuning.RestSteps, ContactRed = true, RemoveCollider = true });
        var push = burst.AddComponent(new PointForceField { ColliderMask = OnlineTeamLayers.MaskOf(0), ForceMagnitude = tuning.Push });
        ShotBuilder.AddPicture(burst, ShotBuilder.SpriteChild, sprite, Vector3.Zero, tuning.Radius * 2f).Color = tuning.Tint;
        burst.AddComponent(new NetworkWeaponEffect { GameObjLayer = [burst], CollisionAreas = [area], PointEffectors = [push] });
        burst.AddComponent(new DisableInTime { TimeToDisable = tuning.Steps });
        burst.SetActive(false);
        return burst;
    }
}
