/*
 * Builds the small worlds in which the health, freeze and control tests run. HealthWorld turns a
 * mode and a damage setting into TestWorld settings; AddFighter then creates the objects, wires
 * the components to one another and returns a TestFighter, whose fields give the tests direct hold
 * of the pieces. IdleWeapon and ControlProbe do no work: tests read their Enabled flags to see
 * what death and stun switched off.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>A weapon controller that does nothing; the fighter's death must switch it off.</summary>
public sealed class IdleWeapon : WEAPON_CLASS
{
}

/// <summary>A control component of the fighter (what the template puts in the list that stun and death switch off).</summary>
public sealed class ControlProbe : Component
{
}

/// <summary>A small fighter: a root with health, control record and timed states, a few bodies, a held weapon and a health bar.</summary>
public sealed class TestFighter
{
    public required SceneObject Root;
    public required CharHP Health;
    public required PlayerDirection Control;
    public required barre Bar;
    /// <summary>
    /// Index 0 is the bar's back, index 1 the fill that carries the barre component.
    /// </summary>
    public required SpriteRenderer[] BarSprites;
    public required TournateState Spin;
    public required congelation Freeze;
    /// <summary>
    /// The three body parts, matched by index with BodySprites; the held weapon's body is kept
    /// apart in WeaponBody.
    /// </summary>
    public required Body[] Bodies;
    public required SpriteRenderer[] BodySprites;
    public required Body WeaponBody;
    public required SpriteRenderer WeaponSprite;
    public required IdleWeapon Weapon;
    /// <summary>
    /// The one entry AddFighter puts in scriptRemove, so its Enabled flag tells whether control is
    /// held off.
    /// </summary>
    public required ControlProbe Probe;
    public required Equilibre[] Balance;
    public required Pied[] Feet;
    public required Jambe[] Legs;
}

/// <summary>A world with a game state and a round list whose fighters are built by hand.</summary>
public sealed class HealthWorld : TestWorld
{
    /// <summary>
    /// damageOn is passed on as the game's HealthBar setting; false gives a damage factor of 0 in
    /// the default two-player mode.
    /// </summary>
    public HealthWorld(int mode = GameModes.TwoPlayers, bool damageOn = true, int seed = 7)
        : base(new WorldSettings
        {
            Seed = seed,
            GameLayers = false,
            GameState = true,
            Game = gm =>
            {
                gm.Mode = mode;
                gm.HealthBar = damageOn;
            },
            Round = true,
        })
    {
    }

    public TestFighter AddFighter(string name = "Fighter", int team = 0, Vector2? at = null, int type = 0)
    {
        var root = World.CreateObject(name);
        root.Transform.Position = new Vector3(at ?? Vector2.Zero, 0f);

        var bodies = new Body[3];
        var sprites = new SpriteRenderer[3];
        for (var i = 0; i < bodies.Length; i++)
        {
            var part = World.CreateObject($"{name}-part{i}", root);
            // The parts sit at heights 0, 0.6 and 1.2. With a radius of 0.25 neighbours start 0.1
            // apart, and without gravity they do not fall, though these worlds are given no floor
            // here.
            part.Transform.LocalPosition = new Vector3(0f, i * 0.6f, 0f);
            part.Tag = i == 0 ? Tags.Limb : Tags.SmallLimb;
            bodies[i] = part.AddComponent(new Body { GravityScale = 0f });
            part.AddComponent(new CircleCollider { Radius = 0.25f });
            sprites[i] = part.AddComponent(new SpriteRenderer());
        }

        var weaponObject = World.CreateObject($"{name}-weapon", root);
        weaponObject.Tag = Tags.Weapon;
        weaponObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var weaponBody = weaponObject.AddComponent(new Body { GravityScale = 0f });
        weaponObject.AddComponent(new CircleCollider { Radius = 0.2f });
        var weaponSprite = weaponObject.AddComponent(new SpriteRenderer());
        var weapon = weaponObject.AddComponent(new IdleWeapon());

        var balance = new[] { root.AddComponent(new Equilibre()), root.AddComponent(new Equilibre()) };
        var feet = new[] { root.AddComponent(new Pied()), root.AddComponent(new Pied()) };
        var legs = new[] { root.AddComponent(new Jambe()), root.AddComponent(new Jambe()) };
        var control = root.AddComponent(new PlayerDirection { corps = balance, pieds = feet, jambes = legs, speed = 4f, ability = 1f });
        var probe = root.AddComponent(new ControlProbe());

        var barObject = World.CreateObject($"{name}-bar", root);
        var back = barObject.AddComponent(new SpriteRenderer());
        var fill = World.CreateObject($"{name}-bar-fill", barObject);
        var front = fill.AddComponent(new SpriteRenderer());
        // The bar component sits on the fill, so its scale and shift leave the back as it is.
        var bar = fill.AddComponent(new barre { bar = new[] { back, front } });

        var spin = root.AddComponent(new TournateState { Corps1 = bodies[0], Corps2 = bodies[1], Equil1 = balance[0], Equil2 = balance[1] });
        // Spin and freeze start switched off, or they would run from the first step without being
        // asked for.
        spin.Enabled = false;
        var freeze = root.AddComponent(new congelation());
        freeze.Enabled = false;

        var health = root.AddComponent(new CharHP
        {
            corps = bodies[0],
            allRb = bodies,
            bout = weaponObject,
            barreHp = bar,
            playerData = control,
            stunTurn = spin,
            congel = freeze,
            scriptRemove = new Component[] { probe },
        });
        // These links point back to the health component and so can only be set once it exists.
        control.CharData = health;
        bar.hp = health;
        freeze.charData = health;
        // InitPlayer comes last because it writes the team and type to the control record and the
        // team's layers to the bodies and the weapon, all of which must be linked by then.
        health.InitPlayer(team, type);

        return new TestFighter
        {
            Root = root, Health = health, Control = control, Bar = bar, BarSprites = new[] { back, front },
            Spin = spin, Freeze = freeze, Bodies = bodies, BodySprites = sprites,
            WeaponBody = weaponBody, WeaponSprite = weaponSprite, Weapon = weapon, Probe = probe,
            Balance = balance, Feet = feet, Legs = legs,
        };
    }
}
