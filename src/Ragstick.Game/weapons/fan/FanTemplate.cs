/*
 * Builds the fan weapon's object tree from the shipped tuning and the sprite library. The two
 * hinged pieces come first, because the abilities and the controller are then put on piece 0 and
 * take the pieces' parts by reference. The private helpers make the tornado, wind head and
 * segment, which the abilities hold as effect templates. The class keeps no state between calls.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The fan's template: piece 0 (the weapon object) with piece 1 as its child until the equip, each hinged at its
/// foot to a hand, with its contact handler and picture; the aim indicator; the small tornado with its tornado
/// template and the wind tornado with its wind head and segment templates.
/// </summary>
public static class FanTemplate
{
    public const string Name = "Fan";
    /// <summary>
    /// The picture names are sprite keys: FanKit.Sprites yields its pictures under these constants.
    /// "FanTornado" and "FanWind" are also the texts of FanKit's two sound names, but clips are
    /// fetched through WeaponSounds and not from the sprite library.
    /// </summary>
    public const string Picture = "FanPiece";
    public const string IndicatorPicture = "FanAim";
    public const string TornadoPicture = "FanTornado";
    public const string HeadPicture = "FanWindHead";
    public const string SegmentPicture = "FanWind";

    /// <summary>
    /// Offset of the arrow from the aim point. FanAbility.Aim sets that point on the fan and turns
    /// it, so the arrow circles the fan at 1.2 units: with the aim to the right, it sits 1.2 to the
    /// right.
    /// </summary>
    private static readonly Vector3 IndicatorPoint = new(0f, 1.2f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = FanTuning.Shipped;
        var (piece0, parts0) = Piece(Name, sprites, tuning);
        var (piece1, parts1) = Piece("Fan piece 1", sprites, tuning);
        piece1.SetParent(piece0, keepWorldPose: false);

        var indicator = ShotBuilder.AddPoint(piece0, "Aim", Vector3.Zero);
        ShotBuilder.AddPicture(indicator, "Sprite", sprites.Get(IndicatorPicture), IndicatorPoint, 1f, order: 2);
        // Hidden until an ability calls ShowIndicator(true).
        indicator.SetActive(false);

        // Both abilities receive the same two pose arrays, not copies, so writing into one
        // ability's pose would change the other's and the tuning's. A pose needs eleven angles:
        // applyPose stops at the shorter length, and a body without an angle is frozen as it
        // stands.
        var small = piece0.AddComponent(new smallToarnade
        {
            arme = piece0,
            rb = parts0.Body,
            SpawnPoint = piece0,
            shot = WeaponSounds.Clip(FanKit.TornadoSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Tornado(sprites, tuning)] },
            PoolSize = tuning.TornadoPool,
            parentWeap = false,
            SpeedBullet = tuning.TornadoSpeed,
            distSpawn = tuning.TornadoSpawnAlongAim,
            yPosAdjust = tuning.TornadoSpawnUp,
            Recoil = true,
            recoilForce = tuning.TornadoRecoil,
            rotPos_0 = tuning.AimPose,
            rotPos_1 = tuning.SpinPose,
            timeAttack = tuning.SmallTornadoLaunch,
        });
        // FlowCount and the room reserved in WindHead's line both come from WindSegments and must
        // stay in step. maxDist is a squared distance: a value of 4 means segments 2 units apart.
        var wind = piece0.AddComponent(new tornade
        {
            arme = piece0,
            rb = parts0.Body,
            champ = WeaponSounds.Clip(FanKit.WindSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [WindHead(sprites, tuning), Segment(sprites, tuning)] },
            FlowCount = tuning.WindSegments,
            maxDist = tuning.SegmentSpacing,
            speedAirStart = tuning.WindHeadSpeed,
            knockback = tuning.WindKnockback,
            rotPos_0 = tuning.AimPose,
            rotPos_1 = tuning.SpinPose,
        });
        small.Enabled = wind.Enabled = false;

        // The four per-piece arrays share one index, 0 for piece 0 and 1 for piece 1, and
        // DashAttack follows the tuning's ability order. rb is piece 0's body, so that is the fan
        // body which the poses turn and the indicator sits on.
        var controller = piece0.AddComponent(new fanCont
        {
            hj = [parts0.Hinge, parts1.Hinge],
            rb = parts0.Body,
            DashAttack = [small, wind],
            sp = [parts0.Picture, parts1.Picture],
            colWeap = [parts0.Handler, parts1.Handler],
            rbgloves = [parts0.Body, parts1.Body],
            maniement = tuning.Maniement,
            gradientIndic = indicator.Transform,
            weapData = tuning.Data(),
        });
        // Set last because the references run both ways: the controller needs the abilities to
        // exist first. Without fanC the poses would leave out the fan, and the indicator would
        // neither show nor move.
        small.fanC = wind.fanC = controller;
        return piece0;
    }

    private sealed record PieceParts(Body Body, HingeJoint Hinge, CollisionWeapon Handler, SpriteRenderer Picture);

    private static (SceneObject Piece, PieceParts Parts) Piece(string name, SpriteLibrary sprites, FanTuning tuning)
    {
        var (piece, body, hinge) = WeaponBuilder.Frame(name, tuning.Mass, tuning.Box, tuning.Foot);
        var picture = ShotBuilder.AddPicture(piece, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(piece, tuning.ContactDamage, tuning.Push);
        return (piece, new PieceParts(body, hinge, handler, picture));
    }

    /// <summary>The small tornado: a shot that carries a swaying area wind against the other teams.</summary>
    private static SceneObject Tornado(SpriteLibrary sprites, FanTuning tuning)
    {
        var tornado = ShotBuilder.Build(tuning.Tornado, sprites);
        var area = new SceneObject("Wind") { Layer = tornado.Layer };
        area.SetParent(tornado, keepWorldPose: false);
        area.AddComponent(new CircleCollider { Radius = tuning.WindRadius, IsTrigger = true });
        // The angle is global, so 90 degrees stays straight up in the world even when the
        // tornado's body turns.
        var wind = area.AddComponent(new AreaForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), UseGlobalAngle = true, ForceAngle = 90f });
        var effect = tornado.GetComponent<Effect>()!;
        effect.areaEff = [wind];
        tornado.AddComponent(new tornadCont { rb = tornado.GetComponent<Body>(), windEff = wind, time = tuning.WindChange, angleShift = tuning.WindSway });
        return tornado;
    }

    /// <summary>The wind head: a body that hurts what it hits, its picture and the line that traces its path.</summary>
    private static SceneObject WindHead(SpriteLibrary sprites, FanTuning tuning)
    {
        var head = new SceneObject("Fan wind head") { Layer = TeamLayers.LaunchedWeapon(0) };
        // Without gravity the head does not sink as it flies. Its collider is solid, unlike the
        // segment's trigger, so it meets bodies as real contacts.
        head.AddComponent(new Body { Mass = tuning.HeadMass, GravityScale = 0f });
        head.AddComponent(new CircleCollider { Radius = tuning.HeadRadius });
        var handler = head.AddComponent(new CollisionWeapon { DAMAGE = tuning.WindHeadDamage, chocpowerTete = tuning.Push, chocpowerMember = tuning.Push, chocpowerSmallMember = tuning.Push, chocpowerWeapon = tuning.Push });
        ShotBuilder.AddPicture(head, ShotBuilder.SpriteChild, sprites.Get(HeadPicture), Vector3.Zero, 1f);
        var trace = new SceneObject("Trace") { Layer = head.Layer };
        trace.SetParent(head, keepWorldPose: false);
        var line = trace.AddComponent(new LineRenderer { Width = 0.25f, StartColor = new Color(0.85f, 1f, 0.9f, 0.5f), EndColor = new Color(0.85f, 1f, 0.9f, 0.1f) });
        // Room for the whole path (its first point, one per segment and the head's), so a wind lays its points without growing the line.
        line.ReservePositions(tuning.WindSegments + 2);
        // Only the first point counts at the start; the rest is reserved room. With 10 segments
        // that room is 12 points: 1 + 10 + 1.
        line.PositionCount = 1;
        line.Enabled = false;
        head.AddComponent(new Effect { GameObjlayer = [head], colWeap = [handler] });
        return head;
    }

    /// <summary>A wind segment: a strip that blows the other teams along the path and hurts a little.</summary>
    private static SceneObject Segment(SpriteLibrary sprites, FanTuning tuning)
    {
        var segment = new SceneObject("Fan wind") { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = segment.AddComponent(new BoxCollider { Size = tuning.SegmentBox, IsTrigger = true });
        var hurt = segment.AddComponent(new ColisionAera { DAMAGE = tuning.SegmentDamage, collidObj = zone });
        hurt.TargetEveryTeamBut(0);
        // No global angle is asked for here, unlike in the tornado, so the 90 degrees are meant
        // along the segment's own up axis and the push follows the way the segment is turned.
        var blow = segment.AddComponent(new AreaForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), ForceMagnitude = tuning.SegmentForce, ForceAngle = 90f });
        ShotBuilder.AddPicture(segment, ShotBuilder.SpriteChild, sprites.Get(SegmentPicture), Vector3.Zero, 1f);
        segment.AddComponent(new Effect { GameObjlayer = [segment], colAera = [hurt], areaEff = [blow] });
        return segment;
    }
}
