using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Effects;

public class MountainTests
{
    [Theory]
    [InlineData(0.1f, 10f, 2f, new[] { 0f, 0.1f, 0.19f, 0.271f, 0.3439f })]
    [InlineData(0.5f, 2f, 1f, new[] { 0f, 0.5f, 0.75f, 0.875f })]
    public void The_mountain_grows_from_nothing_closing_a_share_of_the_gap_each_step_and_shows_the_size_a_step_late(
        float growth, float divisor, float narrowing, float[] heights)
    {
        using var w = new ArmedWorld();
        var mountain = w.World.CreateObject("Mountain");
        var grower = mountain.AddComponent(new Montagne { Maxtaille = growth, rationGrossi = divisor, rationTaille = narrowing });
        foreach (var height in heights)
        {
            w.Steps(1);
            Assert.Equal(height, mountain.Transform.LocalScale.Y, 4);
            Assert.Equal(height / narrowing, mountain.Transform.LocalScale.X, 4);
        }
        mountain.SetActive(false);
        Assert.Equal((0f, Vector3.Zero), (grower.taille, mountain.Transform.LocalScale));
    }

    public enum Met { Map, Weapon, BodyPart, Neither }

    /// <summary>
    /// A mountain shot of the pickaxe's flying from the left at what lies at the origin. The mountain's up axis
    /// after the meeting, and the kick a moment later along it (the mountain's speed gained along its up axis).
    /// </summary>
    [Theory]
    [InlineData(Met.Map, -1f, 0f, 125f)]
    [InlineData(Met.Weapon, -1f, 0f, 500f)]
    [InlineData(Met.BodyPart, 1f, 0f, 0f)]
    public void Out_of_a_surface_the_mountain_rises_towards_the_shot_and_is_kicked_into_a_fighter_it_grows_unkicked(Met met, float upX, float upY, float kick)
    {
        using var w = new ArmedWorld();
        var (shot, app) = Shot(w, out _);
        Place(w, met);
        shot.Transform.Position = new Vector3(-2f, 0.9f, 0f);
        shot.SetActive(true);
        shot.GetComponent<Body>()!.Velocity = new Vector2(3f, 0f);
        for (var step = 0; step < 60 && shot.ActiveSelf; step++) w.Steps(1);
        Assert.False(shot.ActiveSelf);
        var mountain = app.Montagne!;
        Assert.True(mountain.Owner.ActiveSelf);
        Assert.Null(mountain.Owner.Parent);
        Assert.True(Vector2.Distance(new Vector2(upX, upY), mountain.Owner.Transform.Up) < 0.05f, $"the mountain points {mountain.Owner.Transform.Up}");
        Assert.True(app.MontagneCollision!.ActiveSelf);
        Assert.Equal(mountain.Owner.Transform.Rotation, app.MontagneCollision.Transform.Rotation, 2);

        // The kick comes 0.2 s after the meeting: the largest gain of speed along the up axis in one step. The shot
        // comes slowly, so running into what it met costs the mountain less than the gentler kick.
        var up = mountain.Owner.Transform.Up;
        var largest = 0f;
        for (var step = 0; step < 15; step++)
        {
            var before = Vector2.Dot(mountain.Velocity, up);
            w.Steps(1);
            largest = MathF.Max(largest, Vector2.Dot(mountain.Velocity, up) - before);
        }
        Assert.InRange(largest, kick / mountain.Mass - 1f, kick / mountain.Mass + 1f);
    }

    [Fact]
    public void A_shot_that_enters_something_neither_map_nor_body_nor_weapon_flies_on()
    {
        using var w = new ArmedWorld();
        var (shot, app) = Shot(w, out _);
        Place(w, Met.Neither);
        shot.Transform.Position = new Vector3(-2f, 0.9f, 0f);
        shot.SetActive(true);
        shot.GetComponent<Body>()!.Velocity = new Vector2(12f, 0f);
        w.Steps(25);
        Assert.True(shot.ActiveSelf);
        Assert.True(shot.Transform.Position.X > 1f);
        Assert.False(app.Montagne!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void A_shot_sent_from_inside_the_map_turns_its_mountain_by_the_fighter_s_aim(float aimX, float aimY)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Miner", 0, new Vector2(0f, 5f));
        SceneObject template;
        using (w.World.MakeCurrent()) template = PickaxeTemplate.Build(w.Sprites);
        var pickaxe = w.Arm<PickaxeCont>(f, template);
        w.PastStartDelay();
        // The map fills the space round the fighter, so the shot leaves inside it.
        Fixed(w, "Rock wall", new Vector2(0f, 5f), new Vector2(12f, 12f), PhysicsLayers.Map, "");
        pickaxe.AbilityActive = PickaxeTuning.MountainAbility;
        var aim = new Vector2(aimX, aimY);
        f.Flick(w, aim);
        var sender = (AimedThrow)pickaxe.Abilities[PickaxeTuning.MountainAbility]!;
        var app = sender.Pool![0].GetComponent<MontagneApp>()!;
        Assert.True(app.Montagne!.Owner.ActiveSelf, "the shot met nothing");
        // Turned by the aim plus a quarter turn, its up axis points against the aim.
        Assert.True(Vector2.Distance(-aim, app.Montagne.Owner.Transform.Up) < 0.05f, $"the mountain points {app.Montagne.Owner.Transform.Up}");
    }

    /// <summary>A mountain shot of the pickaxe's for team 0, switched off and ready to be sent.</summary>
    private static (SceneObject Shot, MontagneApp App) Shot(ArmedWorld w, out ArmedFighter thrower)
    {
        thrower = w.AddFighter("Thrower", 0, new Vector2(-12f, 0f));
        SceneObject template;
        using (w.World.MakeCurrent()) template = PickaxeTemplate.Build(w.Sprites);
        var sender = (AimedThrow)template.GetComponent<PickaxeCont>()!.Abilities[PickaxeTuning.MountainAbility]!;
        var shot = w.World.Instantiate(sender.ListPrefabEffect!.PartEclat[0]);
        shot.GetComponent<EFFECT_CLASS>()!.Init(thrower.Pilot.corpsR!, thrower.Pilot, 0);
        shot.SetActive(false);
        return (shot, shot.GetComponent<MontagneApp>()!);
    }

    /// <summary>What the shot meets at the origin, its face towards the shot at x = -0.5.</summary>
    private static void Place(ArmedWorld w, Met met)
    {
        switch (met)
        {
            case Met.Map:
                Fixed(w, "Wall", new Vector2(0f, 0.9f), new Vector2(1f, 6f), PhysicsLayers.Map, Tags.Obstacle);
                break;
            case Met.Weapon:
                Fixed(w, "Blade", new Vector2(0f, 0.9f), new Vector2(1f, 6f), TeamLayers.HeldWeapon(1), Tags.Weapon, BodyType.Kinematic);
                break;
            case Met.BodyPart:
                w.AddFighter("Enemy", 1, new Vector2(0.3f, 0f));
                break;
            default:
                Fixed(w, "Crate", new Vector2(0f, 0.9f), new Vector2(1f, 6f), PhysicsLayers.Movable, "", BodyType.Kinematic);
                break;
        }
    }

    private static void Fixed(ArmedWorld w, string name, Vector2 at, Vector2 size, int layer, string tag, BodyType? body = null)
    {
        var o = w.World.CreateObject(name);
        o.Layer = layer;
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0f);
        if (body is { } type) o.AddComponent(new Body { BodyType = type });
        o.AddComponent(new BoxCollider { Size = size });
    }
}
