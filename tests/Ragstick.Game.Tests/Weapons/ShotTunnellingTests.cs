using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shield;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Every shot of the built weapons, at the speed a full flick gives it, against the thinnest wall and the
/// thinnest platform of the match scenes (map limits included), from a spread of angles: none gets through.
/// </summary>
public class ShotTunnellingTests
{
    /// <summary>A shot as it leaves: its template (body and collider) and its speed.</summary>
    private sealed record Shot(string Name, SceneObject Template, float Speed);

    [Fact]
    public void No_shot_of_any_built_weapon_gets_through_the_thinnest_wall_or_platform_of_the_maps()
    {
        var shots = BuiltWeaponShots();
        Assert.NotEmpty(shots);
        var blocks = new[] { MapTemplates.FlatTestKey, null }.SelectMany(MapBlocks).ToList();
        var wall = blocks.Where(b => b.Y >= b.X).Min(b => b.X);
        var platform = blocks.Where(b => b.X > b.Y).Min(b => b.Y);

        var through = new List<string>();
        foreach (var shot in shots)
            foreach (var angle in new[] { -60f, -30f, 0f, 30f, 60f })
            {
                // A wall is met sideways, a platform from above and from below.
                if (FarthestPast(shot, wall, angle, Vector2.UnitX) >= 0f) through.Add($"{shot.Name} at {shot.Speed:0} units/s, {angle}°, through a {wall} wall");
                if (FarthestPast(shot, platform, angle, -Vector2.UnitY) >= 0f) through.Add($"{shot.Name} at {shot.Speed:0} units/s, {angle}°, down through a {platform} platform");
                if (FarthestPast(shot, platform, angle, Vector2.UnitY) >= 0f) through.Add($"{shot.Name} at {shot.Speed:0} units/s, {angle}°, up through a {platform} platform");
            }
        Assert.True(through.Count == 0, string.Join("\n", through));
    }

    /// <summary>
    /// The shots each built weapon fires: pooled shots at the ability's launch impulse over the shot's mass, and the
    /// thrown shield. Effects moved by code (kinematic, such as the soap's big bubble) or hinged to the weapon fly no shot.
    /// </summary>
    private static List<Shot> BuiltWeaponShots()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        using var current = world.MakeCurrent();
        WeaponTemplates.RegisterClassic(world.Assets);
        var handles = WeaponTemplates.BuiltNumbers(WeaponTable.Classic)
            .Select(n => world.Assets.Load<SceneObject>(WeaponTable.Classic.Entries[n].Template)).ToList();
        Assert.True(new HeadlessRunner(world).RunUntil(() => handles.All(h => h.IsDone), 5.0));

        var shots = new List<Shot>();
        foreach (var weapon in handles.Select(h => h.Asset!))
        {
            foreach (var ability in weapon.GetComponentsInChildren<WeaponAbility>(includeInactive: true))
                foreach (var template in ability.ListPrefabEffect?.PartEclat ?? Array.Empty<SceneObject>())
                    // An effect hinged to the weapon (the torch's light cone) hangs on it and flies nowhere.
                    if (template?.GetComponent<Body>() is { BodyType: BodyType.Dynamic } body && template.GetComponent<Collider>() != null
                        && template.GetComponent<HingeJoint>() == null)
                        shots.Add(new Shot($"{weapon.Name} {template.Name}", template, ability.SpeedBullet / body.Mass));
            foreach (var thrower in weapon.GetComponentsInChildren<ShieldLaunch>(includeInactive: true))
                shots.Add(new Shot($"{weapon.Name} thrown", weapon, thrower.speedLaunch / ShieldTuning.Shipped.Mass));
        }
        return shots;
    }

    /// <summary>The size of every solid block of the map layer in a match scene on the map (null: the default map), limits included.</summary>
    private static IEnumerable<Vector2> MapBlocks(string? mapTemplate)
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        using var current = world.MakeCurrent();
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.OnePlayer;
        gm.map = MapTemplates.DefaultMap;
        gm.TypePl = new[] { 1, 1, SlotTypes.Absent, SlotTypes.Absent };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        MatchScene.Build(world);
        if (mapTemplate != null) world.FindFirst<GameBegin>()!.map[MapTemplates.DefaultMap] = mapTemplate;
        var runner = new HeadlessRunner(world);
        List<BoxCollider> Solid() => world.FindAll<BoxCollider>().Where(b => b.Owner.Layer == PhysicsLayers.Map && !b.IsTrigger).ToList();
        var limits = Solid().Count;
        Assert.True(runner.RunUntil(() => Solid().Count > limits, 2.0), "the map never came in");
        return Solid().Select(b =>
        {
            var scale = b.Owner.Transform.LossyScale;
            return new Vector2(MathF.Abs(b.Size.X * scale.X), MathF.Abs(b.Size.Y * scale.Y));
        }).ToList();
    }

    /// <summary>
    /// Fires the shot at a block <paramref name="thickness"/> thick across <paramref name="heading"/> (its middle
    /// 3 units ahead), turned by <paramref name="angle"/> from the heading, from four starts a quarter step apart;
    /// returns how far the shot's centre got past the block's middle (negative: it stayed on its side).
    /// </summary>
    private static float FarthestPast(Shot shot, float thickness, float angle, Vector2 heading)
    {
        var farthest = float.MinValue;
        var across = new Vector2(-heading.Y, heading.X);
        var turn = angle * MathX.Deg2Rad;
        var direction = heading * MathF.Cos(turn) + across * MathF.Sin(turn);
        for (var start = 0; start < 4; start++)
        {
            using var folder = new TestFolder();
            var world = folder.NewWorld();
            using var current = world.MakeCurrent();
            PhysicsLayers.Apply(world.Physics);
            var block = world.CreateObject("block");
            block.Layer = PhysicsLayers.Map;
            block.AddComponent(new BoxCollider { Size = heading.X != 0f ? new Vector2(thickness, 40f) : new Vector2(40f, thickness) });

            var probe = world.CreateObject(shot.Name);
            probe.Layer = TeamLayers.LaunchedWeapon(0);
            probe.Transform.Position = new Vector3(-heading * (3f + shot.Speed * GameTime.DefaultStep * start / 4f), 0f);
            probe.Transform.Rotation = MathF.Atan2(direction.Y, direction.X) * MathX.Rad2Deg - 90f;
            var template = shot.Template.GetComponent<Body>()!;
            var body = probe.AddComponent(new Body { Mass = template.Mass, GravityScale = template.GravityScale });
            CopyCollider(shot.Template.GetComponent<Collider>()!, probe, shot.Template.Transform.LossyScale);
            body.Velocity = direction * shot.Speed;

            var runner = new HeadlessRunner(world);
            for (var step = 0; step < 60; step++)
            {
                runner.RunSteps(1);
                farthest = MathF.Max(farthest, Vector2.Dot(body.Position, heading));
            }
        }
        return farthest;
    }

    private static void CopyCollider(Collider source, SceneObject target, Vector3 scale)
    {
        switch (source)
        {
            case CircleCollider circle:
                target.AddComponent(new CircleCollider { Radius = circle.Radius * MathF.Abs(scale.X), Offset = circle.Offset });
                break;
            case BoxCollider box:
                target.AddComponent(new BoxCollider { Size = box.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), Offset = box.Offset });
                break;
            default:
                throw new InvalidOperationException($"a shot with a {source.GetType().Name}: teach this test its shape");
        }
    }
}
