using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>A lethal surface: a fighter touching it is thrown off and killed (or, with damage and health bars on, hurt). Size; Colour.</summary>
    public const string LethalSurface = "map/lethal-surface";

    /// <summary>The map editor's lethal tile: like the surface, but it throws along the contact normal, twice as fast. Size; Colour.</summary>
    public const string LethalTile = "map/lethal-tile";

    /// <summary>Water: a fighter touching it is thrown back out, unharmed. Size; Colour.</summary>
    public const string Water = "map/water";

    /// <summary>A bumper firing a touching fighter away from its centre, at most every 0.5 s: Size (the diameter is the larger side); Colour.</summary>
    public const string Bumper = "map/bumper";

    /// <summary>A bomb counting 25 to 29 seconds down, kept near the two leading fighters, then going off: Size (the bomb's diameter).</summary>
    public const string CountdownBomb = "map/countdown-bomb";

    private static HazardPieceTuning ContactHazards => MapPieceTuning.Shipped.ContactHazards;

    private static void AddHazardBuilders()
    {
        Builders[LethalSurface] = site => BuildLethal(site, mapEditor: false);
        Builders[LethalTile] = site => BuildLethal(site, mapEditor: true);
        Builders[Water] = BuildWater;
        Builders[Bumper] = BuildBumper;
        Builders[CountdownBomb] = BuildCountdownBomb;
    }

    private static void BuildLethal(PieceSite site, bool mapEditor)
    {
        SizedBox(site, Tags.Hazard).Owner.Layer = PhysicsLayers.Hazard;
        Paint(site, site.Root, site.Placement.ColourOr(Color.Red), ContactHazards.LethalSprite);
        site.Root.AddComponent(new endgame { Arme_Data = HitSounds(), MapEditor = mapEditor });
    }

    private static void BuildWater(PieceSite site)
    {
        SizedBox(site, Tags.Obstacle);
        var colour = site.Placement.ColourOr(Color.White);
        Paint(site, site.Root, colour with { A = ContactHazards.WaterAlpha });
        site.Root.AddComponent(new waterCollChange { Arme_Data = HitSounds() });
    }

    private static void BuildBumper(PieceSite site)
    {
        var size = site.Placement.SizeOr(Vector2.One);
        var diameter = MathF.Max(size.X, size.Y);
        site.Root.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        site.Root.Tag = Tags.Obstacle;
        site.Root.Layer = PhysicsLayers.Map;
        site.Root.AddComponent(new CircleCollider { Radius = 0.5f, Friction = MapTuning.Shipped.SurfaceFriction });
        var image = Part(site.Root, "Image");
        var rest = ContactHazards.BumperImageScale;
        image.Transform.LocalScale = new Vector3(rest, rest, 1f);
        Paint(site, image, site.Placement.ColourOr(Color.White), "Circle");
        var bounce = site.Root.AddComponent(new bumper { imageScale = rest, image = image.Transform, bump = Sound(ContactHazards.BumperSound) });
        bounce.br = bounce;
        bounce.Enabled = false;
    }

    private static void BuildCountdownBomb(PieceSite site)
    {
        var tuning = ContactHazards.CountdownBomb;
        var size = site.Placement.SizeOr(Vector2.One);
        var diameter = MathF.Max(size.X, size.Y);
        site.Root.Tag = Tags.Obstacle;
        site.Root.Layer = PhysicsLayers.Movable;
        site.Root.AddComponent(new Body { Mass = tuning.Mass });
        site.Root.AddComponent(new CircleCollider { Radius = diameter * 0.5f });
        // The spawn corrector's trigger: a bomb placed in the ground climbs out.
        site.Root.AddComponent(new CircleCollider { Radius = diameter * 0.5f, IsTrigger = true });
        site.Root.AddComponent<PropulseurPosition>();
        var picture = Part(site.Root, "Picture");
        picture.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        var sprite = Paint(site, picture, site.Placement.ColourOr(Color.White), "Bomb");

        var label = Part(site.Root, "Countdown", new Vector2(0f, tuning.LabelHeight));
        label.AddComponent(new Engine.Rendering.TextRenderer { Size = tuning.LabelSize, SortingLayer = Engine.Rendering.SortingLayers.Default, SortingOrder = 3 });

        var blast = Part(site.Root, "Explosion");
        var zone = blast.AddComponent(new CircleCollider { Radius = tuning.BlastRadius, IsTrigger = true });
        blast.AddComponent(new ColisionAera
        {
            DAMAGE = tuning.BlastDamage,
            ContactBlue = true,
            ContactRed = true,
            ContactGreen = true,
            ContactPurple = true,
            collidObj = zone,
            RemoveCollider = true,
        });
        var flash = Part(blast, "Blast");
        flash.Transform.LocalScale = new Vector3(tuning.BlastRadius * 2f, tuning.BlastRadius * 2f, 1f);
        Paint(site, flash, tuning.BlastColour, "Circle", order: 4);
        blast.AddComponent(new DestroyInTime { timeToDesactive = tuning.BlastSteps });
        blast.SetActive(false);

        site.Root.AddComponent(new TimeBomb
        {
            Explosion = blast,
            TimeBombe = label,
            PowerAbility = Sound(tuning.Sound),
            explodedText = tuning.ExplodedText,
            sprite = sprite,
        });
    }

    private static ArmeObject HitSounds() => new()
    {
        soundHit = ContactHazards.HitSounds.Select(Sound).OfType<Engine.Audio.AudioClip>().ToArray(),
    };
}
