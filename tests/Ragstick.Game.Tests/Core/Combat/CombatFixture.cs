using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Combat;

/// <summary>
/// A weightless world (<see cref="WorldSettings.Weightless"/>) with small code-built fighters and weapons. Fighters are
/// a torso and a leg (limbs), a head and a hand (small limb) under the object holding their health, the torso
/// as their main body; weapons are a bar with a contact handler whose contacts a probe records.
/// </summary>
internal sealed class CombatFixture : TestWorld
{
    public CombatFixture(int seed = 1) : base(WorldSettings.Weightless(seed, gm => gm.Mode = -1)) { }

    /// <summary>Puts a level weapon bar so that its left end overlaps <paramref name="part"/>; the contact begins in the next step.</summary>
    public static void Touch(TestWeapon weapon, Body part, Vector2 velocity = default)
    {
        weapon.Body.Teleport(part.Position + new Vector2(0.9f, 0f), 0f);
        weapon.Body.Velocity = velocity;
        weapon.Body.AngularVelocity = 0f;
    }

    /// <summary>Takes a weapon far away from everything.</summary>
    public static void Withdraw(TestWeapon weapon)
    {
        weapon.Body.Teleport(new Vector2(-50f, 30f), 0f);
        weapon.Body.Velocity = Vector2.Zero;
    }

    // Parts stacked so that a weapon bar held level at one part's height touches that part only.
    public static readonly Vector2 HeadOffset = new(0f, 0.9f);
    public static readonly Vector2 LegOffset = new(0f, -1.1f);
    public static readonly Vector2 HandOffset = new(0f, -2f);

    public TestFighter AddFighter(string name, int team, Vector2 at)
    {
        var root = World.CreateObject(name);
        root.Transform.Position = new Vector3(at, 0f);
        var health = root.AddComponent<CharHP>();
        health.TeamP = team;
        var control = root.AddComponent<PlayerDirection>();
        control.Enabled = false;
        control.Team = team;
        health.playerData = control;

        var torso = AddPart(root, "Torso", Tags.Limb, team, at, new BoxCollider { Size = new Vector2(0.5f, 1f) });
        var head = AddPart(root, "Head", Tags.Head, team, at + HeadOffset, new CircleCollider { Radius = 0.3f });
        var leg = AddPart(root, "Leg", Tags.Limb, team, at + LegOffset, new BoxCollider { Size = new Vector2(0.3f, 0.6f) });
        var hand = AddPart(root, "Hand", Tags.SmallLimb, team, at + HandOffset, new CircleCollider { Radius = 0.2f });
        health.corps = torso;
        control.corpsR = torso;
        control.tete = head;
        control.mainsR = new[] { hand };
        control.JambesR = new[] { leg };
        return new TestFighter(root, health, control, torso, head, leg, hand);
    }

    /// <summary>A weapon bar of <paramref name="team"/> with its contact handler aimed and its burst prepared.</summary>
    public TestWeapon AddWeapon(int team, Vector2 at, PlayerDirection? wielder = null, float mass = 1f)
    {
        var bar = World.CreateObject("Weapon");
        bar.Transform.Position = new Vector3(at, 0f);
        bar.Layer = PhysicsLayers.HeldLayer(team);
        bar.Tag = Tags.Weapon;
        var body = bar.AddComponent(new Body { Mass = mass, GravityScale = 0f });
        bar.AddComponent(new BoxCollider { Size = new Vector2(1.6f, 0.2f) });
        var handler = bar.AddComponent(new CollisionWeapon
        {
            teamEffect = team,
            PlayerBout2 = wielder,
            hineriteExplPlayer = false,
            ColPartPrefab = ImpactBurst.CreateTemplate(),
        });
        handler.ChangeExplosMask(wielder);
        var probe = bar.AddComponent<ContactProbe>();
        return new TestWeapon(bar, body, handler, probe);
    }

    /// <summary>A static wall of the map (held weapons pass through the map layer; give them a wall on another layer).</summary>
    public SceneObject AddWall(Vector2 at, Vector2 size, string tag = Tags.Obstacle, int layer = PhysicsLayers.Map)
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = new Vector3(at, 0f);
        wall.Layer = layer;
        wall.Tag = tag;
        wall.AddComponent(new BoxCollider { Size = size });
        return wall;
    }

    /// <summary>The names of the clips started on the (silent) audio device so far.</summary>
    public IEnumerable<string> StartedClips =>
        ((NullAudioBackend)World.Audio.Backend).Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip);

    public static AudioClip Clip(string name) => new(name, new float[100], 1000);

    private static Body AddPart(SceneObject root, string name, string tag, int team, Vector2 at, Collider shape)
    {
        var part = root.World!.CreateObject(name, root);
        part.Tag = tag;
        part.Layer = PhysicsLayers.BodyLayer(team);
        part.Transform.Position = new Vector3(at, 0f);
        var body = part.AddComponent(new Body { GravityScale = 0f });
        part.AddComponent(shape);
        return body;
    }
}

internal sealed record TestFighter(SceneObject Root, CharHP Health, PlayerDirection Control, Body Torso, Body Head, Body Leg, Body Hand)
{
    /// <summary>The head, the leg (a limb that is not the torso) or the hand.</summary>
    public Body Part(string tag) => tag switch
    {
        Tags.Head => Head,
        Tags.SmallLimb => Hand,
        _ => Leg,
    };
}

internal sealed record TestWeapon(SceneObject Object, Body Body, CollisionWeapon Handler, ContactProbe Probe);

/// <summary>Records what the contact handler on the same object saw when the last contact began.</summary>
internal sealed class ContactProbe : Component
{
    public int Contacts;
    public Vector2 Point;
    public Vector2 OwnPosition;
    public float OwnSquaredSpeed;
    public SceneObject? Other;

    protected override void OnCollisionEnter(Collision contact)
    {
        Contacts++;
        Point = contact.Point;
        OwnPosition = Transform.Position2D;
        OwnSquaredSpeed = GetComponent<Body>()?.Velocity.LengthSquared() ?? 0f;
        Other = contact.Object;
    }
}
