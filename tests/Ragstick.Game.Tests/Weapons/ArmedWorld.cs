using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// A weightless world (<see cref="WorldSettings.Weightless"/>) into which small fighters are put and armed with a
/// weapon template the way the equip does it. A fighter is a torso, a head, two arms, two hands and two feet,
/// each on its own kinematic body (so a hand holds its weapon still) under the object that carries its
/// health and control record. One physics step per frame.
/// </summary>
internal sealed class ArmedWorld : TestWorld
{
    public ArmedWorld(int seed = 3) : base(WorldSettings.Weightless(seed)) { }

    public SpriteLibrary Sprites => World.Graphics.Sprites;

    /// <summary>Runs steps until the weapons' start delay is over.</summary>
    public void PastStartDelay() => Steps(100 + 1);

    public ArmedFighter AddFighter(string name, int team, Vector2 at)
    {
        var root = World.CreateObject(name);
        root.Transform.Position = new Vector3(at, 0f);
        root.Layer = TeamLayers.Body(team);
        var health = root.AddComponent<CharHP>();
        health.TeamP = team;
        var pilot = root.AddComponent<PlayerDirection>();
        pilot.Enabled = false; // a plain record: the tests steer it
        pilot.Team = team;
        health.playerData = pilot;

        Body Part(string part, string tag, Vector2 offset, float radius)
        {
            var o = World.CreateObject(part, root);
            o.Tag = tag;
            o.Layer = root.Layer;
            o.Transform.Position = new Vector3(at + offset, 0f);
            var body = o.AddComponent(new Body { BodyType = BodyType.Kinematic });
            o.AddComponent(new CircleCollider { Radius = radius });
            return body;
        }

        var torso = Part("Torso", Tags.Limb, Vector2.Zero, 0.35f);
        pilot.tete = Part("Head", Tags.Head, new Vector2(0f, 0.9f), 0.3f);
        pilot.BrasR = new[] { Part("Arm 0", Tags.SmallLimb, new Vector2(-0.45f, 0.2f), 0.12f), Part("Arm 1", Tags.SmallLimb, new Vector2(0.45f, 0.2f), 0.12f) };
        pilot.mainsR = new[] { Part("Hand 0", Tags.SmallLimb, new Vector2(-0.7f, 0f), 0.12f), Part("Hand 1", Tags.SmallLimb, new Vector2(0.7f, 0f), 0.12f) };
        pilot.PiedsR = new[] { Part("Foot 0", Tags.SmallLimb, new Vector2(-0.3f, -1f), 0.12f), Part("Foot 1", Tags.SmallLimb, new Vector2(0.3f, -1f), 0.12f) };
        pilot.corpsR = pilot.rb = pilot.rb2 = pilot.AvanceCorps = torso;
        health.corps = torso;
        return new ArmedFighter(root, health, pilot);
    }

    /// <summary>Copies <paramref name="template"/> under the fighter and equips it on body part <paramref name="part"/>, as the equip code does.</summary>
    public T Arm<T>(ArmedFighter fighter, SceneObject template, int part = BodySlots.FirstHand) where T : WEAPON_CLASS
    {
        var copy = World.Instantiate(template, fighter.Root);
        var controller = copy.GetComponent<T>()!;
        controller.InitWeapon(BodySlots.BodyPartFor(fighter.Pilot, part)!, 0, fighter.Pilot, fighter.Health.TeamP, part);
        return controller;
    }

    /// <summary>
    /// A second fighter, on team 1 and out of reach, armed with a copy of <paramref name="template"/>: the one whose
    /// weapon's first uses are measured once the first fighter's copy has had them.
    /// </summary>
    public (ArmedFighter Fighter, T Weapon) AddSecondArmed<T>(string name, SceneObject template) where T : WEAPON_CLASS
    {
        var fighter = AddFighter(name, 1, new Vector2(40f, 0f));
        return (fighter, Arm<T>(fighter, template));
    }

    /// <summary>Gives each fighter the burst it lends its weapons' hits, as a match's fighters have one.</summary>
    public void GiveImpactBursts(params ArmedFighter[] fighters)
    {
        foreach (var f in fighters) f.Pilot.ImpactDedic = World.Instantiate(ImpactBurst.CreateTemplate(), f.Root);
    }

    /// <summary>Bodies in the world, active or not, whose object name starts with <paramref name="name"/>.</summary>
    public int CountNamed(string name) => World.FindAll<Body>(includeInactive: true).Count(b => b.Owner.Name.StartsWith(name, StringComparison.Ordinal));
}

internal sealed record ArmedFighter(SceneObject Root, CharHP Health, PlayerDirection Pilot)
{
    /// <summary>Holds the stick out in <paramref name="direction"/> (a unit vector, as the fighter's steering gives).</summary>
    public void Hold(Vector2 direction)
    {
        Pilot.direction = Pilot.dirPower = direction;
        Pilot.JoystickTouch = true;
    }

    /// <summary>Lets go of the stick: exactly centred and untouched.</summary>
    public void Release()
    {
        Pilot.direction = Vector2.Zero;
        Pilot.JoystickTouch = false;
    }

    /// <summary>A flick: the stick out for a few steps, then let go; runs one step after the release.</summary>
    public void Flick(ArmedWorld w, Vector2 direction)
    {
        Hold(direction);
        w.Steps(3);
        Release();
        w.Steps(1);
    }

    /// <summary>
    /// What a flick firing <paramref name="ability"/> of <paramref name="weapon"/> allocates, from the flick until
    /// <paramref name="running"/> (the ability, or what it sets going) is switched off again, once such a flick has
    /// run before; the weapon's cooldown is skipped each time.
    /// </summary>
    public long RepeatedFlickBytes(ArmedWorld w, WeaponController weapon, int ability, Component running, Vector2 direction)
    {
        w.PastStartDelay();
        FlickThrough(w, weapon, ability, running, direction);
        return Allocations.LeastOf(() => FlickThrough(w, weapon, ability, running, direction));
    }

    /// <summary>
    /// What the weapon's first flick firing <paramref name="ability"/> allocates of ours (the physics library's bytes
    /// left out), as <see cref="RepeatedFlickBytes"/> measures a repeated one: the one-offs of a first use in a match.
    /// Measure it once another fighter's copy of the weapon has had the same use, so what the test process does
    /// only once (code run for the first time) is left out. The test audio's history is not kept meanwhile: a match's is off.
    /// </summary>
    public long FirstFlickBytes(ArmedWorld w, WeaponController weapon, int ability, Component running, Vector2 direction)
    {
        var audio = (NullAudioBackend)w.World.Audio.Backend;
        audio.Recording = false;
        try
        {
            return Allocations.LeastOf(() => FlickThrough(w, weapon, ability, running, direction), () => w.World.Physics.LibraryAllocatedBytes, runs: 1);
        }
        finally
        {
            audio.Recording = true;
        }
    }

    /// <summary>Fires <paramref name="ability"/> with a flick, its cooldown skipped, and runs until <paramref name="running"/> is switched off.</summary>
    public void FlickThrough(ArmedWorld w, WeaponController weapon, int ability, Component running, Vector2 direction)
    {
        weapon.TimeAbilityActive = 0;
        weapon.AbilityActive = ability;
        Flick(w, direction);
        while (running.Enabled) w.Steps(1);
    }
}
