using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Arena.Weapons.Sword;

/// <summary>
/// The arena sword's template: a blade hinged at its grip with its striking part, a hilt in the team's colour, an
/// indicator along the blade, the dash and the trail it shows.
/// </summary>
public static class ArenaSwordTemplate
{
    public const string Name = "ArenaSword";
    public const string BladePicture = "Arena.Sword.Blade";
    public const string HiltPicture = "Arena.Sword.Hilt";
    public const string TrailPicture = "Arena.Sword.Trail";

    private static readonly Vector3 HiltPoint = new(0f, -0.6f, 0f);

    /// <summary>The indicator runs along the blade, turned so it fills from the guard to the tip.</summary>
    private static readonly Vector3 IndicatorPoint = new(0f, -0.12f, 0f);
    private static readonly Vector2 IndicatorScale = new(0.7f, 0.62f);
    private const float IndicatorTurn = 180f;

    public static IEnumerable<Sprite> Sprites(ArenaSwordTuning t) =>
    [
        // Pointing up from the grip: a steel blade with a bright edge.
        new(BladePicture, new Vector2(0.36f, t.Box.Y),
        [
            SpritePart.Polygon(new Color(0.78f, 0.8f, 0.86f), new(-0.3f, -0.32f), new(0.3f, -0.32f), new(0.3f, 0.4f), new(0f, 0.5f), new(-0.3f, 0.4f)),
            SpritePart.Polygon(new Color(0.95f, 0.97f, 1f), new(0.06f, -0.32f), new(0.3f, -0.32f), new(0.3f, 0.4f), new(0.06f, 0.46f)),
            SpritePart.Rect(0.34f, 0.17f, new Color(0.36f, 0.22f, 0.12f), 0f, -0.41f),
        ]),
        // The guard and the pommel, white so the team's colour shows as it is.
        new(HiltPicture, new Vector2(0.62f, 0.5f), [SpritePart.Rounded(1f, 0.18f, 0.05f, Color.White, 0f, 0.12f), SpritePart.Circle(0.26f, Color.White, 0f, -0.38f)]),
        new(TrailPicture, new Vector2(0.8f, 2.2f), [SpritePart.Ellipse(1f, 1f, new Color(1f, 1f, 1f, 0.3f)), SpritePart.Ellipse(0.45f, 0.8f, new Color(1f, 1f, 1f, 0.4f))]),
    ];

    public static SceneObject Build(SpriteLibrary sprites, ArenaSwordTuning t)
    {
        var sword = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var body = sword.AddComponent(new Body { Mass = t.Mass });
        sword.AddComponent(new BoxCollider { Size = t.Box });
        var hinge = sword.AddComponent(new HingeJoint { Anchor = t.Grip });
        ArenaWeaponPictures.Add(sword, "Sprite", sprites.Get(BladePicture), Vector3.Zero);
        var hilt = ArenaWeaponPictures.Add(sword, "Hilt", sprites.Get(HiltPicture), HiltPoint, order: 1);
        var indicator = ArenaWeaponPictures.Indicator(sword, sprites.Get(ArenaWeaponPictures.Bar), S_WeaponSword.IndicatorBar,
            IndicatorPoint, IndicatorTurn, IndicatorScale, order: 2);
        var blade = t.Blade.AddTo(sword);

        // The sword comes before its dash, so in a dash step the dash's emptying indicator is what shows.
        var controller = sword.AddComponent(new S_WeaponSword
        {
            WeaponData = t.Data(),
            HingeJoint = hinge,
            CollisionWeapon = blade,
            Sprite = indicator,
            TeamSprite = hilt,
            TeamColors = new SO_ColorScheme { Colors = (Color[])t.TeamColors.Clone() },
            TeamColorsIndic = t.Indicator(),
            handAnchor = t.HandAnchor,
        });
        var dash = sword.AddComponent(new S_WeaponAbilitySwordDash
        {
            Sword = controller,
            RbSword = body,
            Sprite = indicator,
            Effect = Trail(sprites, t),
            DashSpeed = t.DashSpeed,
        });
        dash.Enabled = false;
        controller.DashAttack = dash;
        return sword;
    }

    /// <summary>The streak along the blade while it dashes, with sparks trailing in the team's colour, and a damage zone along the blade.</summary>
    private static SceneObject Trail(SpriteLibrary sprites, ArenaSwordTuning t)
    {
        var trail = new SceneObject("SwordTrail") { Layer = PhysicsLayers.LaunchedLayer(0) };
        ArenaWeaponPictures.Add(trail, "Sprite", sprites.Get(TrailPicture), new Vector3(0f, -0.6f, 0f), order: -1);
        var sparks = trail.AddComponent(new ParticleSystem
        {
            ParticleSprite = sprites.Get(ArenaWeaponPictures.Spark),
            BurstCount = 12,
            MaxParticles = 12,
            StartSpeed = new MinMax(0.5f, 1.5f),
            StartLifetime = 0.35f,
            SortingLayer = SortingLayers.Effects,
        });
        sparks.Trails.Enabled = true;
        var colour = trail.AddComponent(new S_WeaponColorParticles { ps = sparks, colorScheme = t.Indicator() });
        trail.AddComponent(new BoxCollider { Size = t.TrailBox, Offset = new Vector2(0f, -t.TrailBox.Y / 2f), IsTrigger = true });
        var area = trail.AddComponent(new S_CollisionArea { Damage = t.TrailDamage, DefaultTime = t.TrailRest, ContactRed = true, ContactGreen = true, ContactPurple = true });
        area.Enabled = false;
        trail.AddComponent(new S_WeaponEffect { GameObjLayer = [trail], CollisionAreas = [area], Colors = [colour] });
        return trail;
    }
}
