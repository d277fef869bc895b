using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>
/// The least fighter a weapon can hang on: a root with the control record, and kinematic head, hands and
/// feet on the team's body layer. The control record only carries data here (its own steering is switched off).
/// </summary>
public static class FixtureFighter
{
    public static PlayerDirection Build(GameWorld world, int slot, float scale = 1f)
    {
        var root = world.CreateObject($"Fighter {slot}");
        root.Transform.Position = new Vector3(slot * 6f, 0f, 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.Layer = TeamLayers.Body(slot);
        var pilot = root.AddComponent<PlayerDirection>();
        pilot.Enabled = false;
        pilot.Team = slot;
        pilot.tete = Part(world, root, "Head", new Vector2(0f, 2f));
        pilot.mainsR = new[] { Part(world, root, "Hand 0", new Vector2(-0.8f, 0.6f)), Part(world, root, "Hand 1", new Vector2(0.8f, 0.6f)) };
        pilot.PiedsR = new[] { Part(world, root, "Foot 0", new Vector2(-0.4f, -1.5f)), Part(world, root, "Foot 1", new Vector2(0.4f, -1.5f)) };
        return pilot;
    }

    private static Body Part(GameWorld world, SceneObject root, string name, Vector2 localPosition)
    {
        var part = world.CreateObject(name, root);
        part.Transform.LocalPosition = new Vector3(localPosition, 0f);
        part.Layer = root.Layer;
        var body = part.AddComponent<Body>();
        body.BodyType = BodyType.Kinematic;
        part.AddComponent<CircleCollider>().Radius = 0.2f;
        return body;
    }
}
