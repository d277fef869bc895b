using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Arena.Weapons.Hammer;

/// <summary>
/// The arena hammer's template: the head (the weapon object, with its body, striking part and spin) welded across
/// the end of a handle whose lower end the hand holds, an indicator across the head, and the swirl the spin shows.
/// </summary>
public static class ArenaHammerTemplate
{
    public const string Name = "ArenaHammer";
    public const string HeadPicture = "Arena.Hammer.Head";
    public const string HandlePicture = "Arena.Hammer.Handle";
    public const string SwirlPicture = "Arena.Hammer.Swirl";

    /// <summary>The handle's turn in the head's frame: its own up (toward the head) is the head's +x.</summary>
    private const float HandleTurn = -90f;

    /// <summary>The indicator runs along the head: its full bar (1.8 units in its frame) squeezed to the head's length.</summary>
    private static readonly Vector3 IndicatorPoint = new(0f, -0.044f, 0f);
    private static readonly Vector2 IndicatorScale = new(1.2f, 0.36f);

    public static IEnumerable<Sprite> Sprites(ArenaHammerTuning t) =>
    [
        new(HeadPicture, t.HeadBox,
        [
            SpritePart.Rounded(1f, 1f, 0.1f, new Color(0.42f, 0.45f, 0.5f)),
            SpritePart.Rect(1.08f, 0.14f, new Color(0.3f, 0.32f, 0.36f), 0f, -0.45f),
            SpritePart.Rect(1.08f, 0.14f, new Color(0.3f, 0.32f, 0.36f), 0f, 0.45f),
            SpritePart.Rect(0.16f, 0.8f, new Color(0.62f, 0.65f, 0.7f), 0.3f, 0f),
        ]),
        new(HandlePicture, t.HandleBox,
        [
            SpritePart.Rect(1f, 1f, new Color(0.5f, 0.32f, 0.16f)),
            SpritePart.Rect(1f, 0.22f, new Color(0.32f, 0.2f, 0.1f), 0f, -0.39f),
        ]),
        // Two bright arcs around the head while it spins.
        new(SwirlPicture, new Vector2(2f * t.SwirlRadius, 2f * t.SwirlRadius),
        [
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.5f), new(-0.5f, 0f), new(-0.3f, 0.4f), new(0f, 0.5f), new(-0.12f, 0.33f)),
            SpritePart.Polygon(new Color(1f, 1f, 1f, 0.5f), new(0.5f, 0f), new(0.3f, -0.4f), new(0f, -0.5f), new(0.12f, -0.33f)),
        ]),
    ];

    public static SceneObject Build(SpriteLibrary sprites, ArenaHammerTuning t)
    {
        var head = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = t.HeadMass });
        head.AddComponent(new BoxCollider { Size = t.HeadBox });
        ArenaWeaponPictures.Add(head, "Sprite", sprites.Get(HeadPicture), Vector3.Zero);
        var headStrike = t.Head.AddTo(head);

        // The handle runs along the head's -x, so the spin's push along the head's own y turns the hammer round the hand.
        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        handle.Transform.LocalPosition = new Vector3(-(t.HeadBox.X + t.HandleBox.Y) / 2f, 0f, 0f);
        handle.Transform.LocalRotation = HandleTurn;
        var handleBody = handle.AddComponent(new Body { Mass = t.HandleMass });
        handle.AddComponent(new BoxCollider { Size = t.HandleBox });
        ArenaWeaponPictures.Add(handle, "Sprite", sprites.Get(HandlePicture), Vector3.Zero, order: -1);
        var handleStrike = t.Handle.AddTo(handle);
        var hinge = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -t.HandleBox.Y / 2f) });
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(-t.HeadBox.X / 2f, 0f) });
        weld.ConnectedBody = handleBody;
        weld.ConnectedAnchor = new Vector2(0f, t.HandleBox.Y / 2f);

        var indicator = ArenaWeaponPictures.Indicator(head, sprites.Get(ArenaWeaponPictures.Bar), S_WeaponHammer.IndicatorBar,
            IndicatorPoint, 0f, IndicatorScale, order: 1);

        var spin = head.AddComponent(new S_WeaponAbilityHammerRotation
        {
            rbHammer = headBody,
            rbHandle = handleBody,
            rotationSpeed = t.RotationSpeed,
            effect = Swirl(sprites, t),
        });
        spin.Enabled = false;
        var hammer = head.AddComponent(new S_WeaponHammer
        {
            WeaponData = t.Data(),
            teamColorsIndic = t.Indicator(),
            hj = hinge,
            rbHead = headBody,
            rbHandle = handleBody,
            rotationAttack = spin,
            weaponCollisions = [headStrike, handleStrike],
            sp = indicator,
            handling = t.Handling,
            handAnchor = t.HandAnchor,
        });
        spin.hammer = hammer;
        return head;
    }

    /// <summary>The swirl: arcs and sparks in the team's colour, and a damage zone that hurts the enemies it reaches.</summary>
    private static SceneObject Swirl(SpriteLibrary sprites, ArenaHammerTuning t)
    {
        var swirl = new SceneObject("HammerSwirl") { Layer = PhysicsLayers.LaunchedLayer(0) };
        ArenaWeaponPictures.Add(swirl, "Sprite", sprites.Get(SwirlPicture), Vector3.Zero, order: 2);
        var sparks = swirl.AddComponent(new ParticleSystem
        {
            ParticleSprite = sprites.Get(ArenaWeaponPictures.Spark),
            BurstCount = 16,
            MaxParticles = 16,
            StartSpeed = new MinMax(2f, 4f),
            StartLifetime = 0.5f,
            OrbitalVelocityZ = 720f,
            SortingLayer = SortingLayers.Effects,
        });
        var colour = swirl.AddComponent(new S_WeaponColorParticles { ps = sparks, colorScheme = t.Indicator() });
        swirl.AddComponent(new CircleCollider { Radius = t.SwirlRadius, IsTrigger = true });
        var area = swirl.AddComponent(new S_CollisionArea { Damage = t.SwirlDamage, DefaultTime = t.SwirlRest, ContactRed = true, ContactGreen = true, ContactPurple = true });
        area.Enabled = false;
        swirl.AddComponent(new S_WeaponEffect { GameObjLayer = [swirl], CollisionAreas = [area], Colors = [colour] });
        return swirl;
    }
}
