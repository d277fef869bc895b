/*
 * Assembles the pickaxe as one object tree rooted at the head, with the handle and the ability
 * marker as children, and fills it from PickaxeTuning. Build makes the bodies first, then the
 * joints that refer to them, then the indicators and abilities, and last the PickaxeCont that
 * holds references to them. Piston, Rock and MountainShot each build a separate piece, which
 * Sender wraps in a disabled AimedThrow on the head. In play, PickaxeCont draws an ability number,
 * and that number indexes both the indicators and the senders, so their order must match.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// The pickaxe's template, laid along x from the grip: the handle (hinged to the hand at its grip end) and the
/// head welded across its far end, each with its own body and contact handler (the head with a blast of its own);
/// the glint; the marker with the three ability indicators that trails the fighter's head; and the three abilities,
/// each sending its piece out of the head the way of the flick: a piston, a spiked rock and a mountain shot.
/// </summary>
public static class PickaxeTemplate
{
    public const string Name = "Pickaxe";
    /// <summary>
    /// PickaxeKit.Sprites draws a picture under each of these picture names and the methods below
    /// fetch it with sprites.Get, so a picture added on one side needs its counterpart on the
    /// other.
    /// </summary>
    public const string HeadPicture = "PickaxeHead";
    public const string HandlePicture = "PickaxeHandle";
    public const string GlintPicture = "PickaxeGlint";
    public const string PistonIcon = "PickaxePistonIcon";
    public const string RockIcon = "PickaxeRockIcon";
    public const string MountainIcon = "PickaxeMountainIcon";
    public const string PistonBasePicture = "PistonBase";
    public const string PistonRamPicture = "PistonRam";
    public const string RockPicture = "SpikedRock";
    public const string ShotPicture = "MountainShot";
    public const string MountainPicture = "Mountain";
    public const string MountainHitPicture = "MountainHit";

    /// <summary>Pieces leave this far beyond the head's centre, along the handle.</summary>
    private static readonly Vector3 StrikePoint = new(0.3f, 0f, 0f);

    /// <summary>
    /// The icon pictures are one unit square, so this scale shows them 0.35 units wide.
    /// </summary>
    private const float IconSize = 0.35f;

    /// <summary>
    /// Returns the head, which is the root. The handle and the marker are its children only in the
    /// template: PickaxeCont.InitWeapon moves the handle beside the head and detaches the marker
    /// when the weapon is equipped.
    /// </summary>
    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = PickaxeTuning.Shipped;
        // Team 0 only fills the layer until a fighter takes the weapon; InitWeapon calls
        // PutOnHeldLayer for the head and again for the handle.
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        var picture = ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HeadPicture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var glint = ShotBuilder.AddPicture(head, "Glint", sprites.Get(GlintPicture), new Vector3(0f, 0.3f, 0f), 1f, order: 1);
        glint.SortingLayer = SortingLayers.Foreground;
        // The head hits with the contact damage and the full push; the handle's handler below has
        // its own damage and half the push.
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);
        // The head's stronger blast is its own, so the handle's keeps the fighter's.
        headHandler.hineriteExplPlayer = false;
        headHandler.ColPartPrefab = ImpactBurst.CreateTemplate();
        var strike = ShotBuilder.AddPoint(head, "Strike point", StrikePoint);

        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        // The handle's origin is its grip end, so it sits HeadAlong behind the head's centre,
        // which is the origin of the whole template.
        handle.Transform.LocalPosition = new Vector3(-tuning.HeadAlong, 0f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        // The offset of half the length makes the box start at the grip: a handle 2 long is
        // centred at 1 and covers 0 to 2. The picture below uses the same offset to stay on the
        // box.
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox, Offset = new Vector2(tuning.HandleBox.X / 2f, 0f) });
        var spManche = ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HandlePicture), new Vector3(tuning.HandleBox.X / 2f, 0f, 0f), 1f);
        spManche.SortingLayer = SortingLayers.Foreground;
        // Draws the handle beneath the head where the two overlap.
        spManche.SortingOrder = -1;
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.Push / 2f);
        // Both anchors are zero, so the handle's grip end turns about the centre of the hand's
        // body. ConnectedBody stays unset here, because the hand is known only when InitWeapon
        // assigns it.
        var hinge = handle.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        hinge.ConnectedAnchor = Vector2.Zero;
        // The two weld anchors name one point in two frames. With HeadAlong 1.5 and WeldX -0.1, it
        // is -0.1 from the head's centre and 1.4 from the grip. Should they disagree, the joint
        // would pull the head out of its place on the handle.
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(tuning.WeldX, 0f) });
        weld.ConnectedBody = handleBody;
        weld.ConnectedAnchor = new Vector2(tuning.HeadAlong + tuning.WeldX, 0f);

        var marker = ShotBuilder.AddPoint(head, "Ability marker", new Vector3(0f, tuning.IndicatorHeight, 0f));
        // The field delay receives a height here, not a time. The follower has no target until
        // InitWeapon sets Joueur to the fighter's head.
        var follower = marker.AddComponent(new suiveur { speed = tuning.IndicatorFollow, delay = tuning.IndicatorHeight });
        var icons = new[] { PistonIcon, RockIcon, MountainIcon };
        var indicators = new SceneObject?[PickaxeCont.AbilityCount];
        // The index is the ability's number, so icons, AbilityColours and indicators share the
        // order piston, rock, mountain; the tuning must give a colour for each of them.
        for (var i = 0; i < indicators.Length; i++)
        {
            var icon = ShotBuilder.AddPicture(marker, $"Indicator {i}", sprites.Get(icons[i]), Vector3.Zero, IconSize, order: 2);
            icon.Color = tuning.AbilityColours[i];
            icon.SortingLayer = SortingLayers.Foreground;
            // Starts hidden; PickaxeCont.DrawAbility later shows the indicator whose index equals
            // the drawn ability and hides the others.
            icon.Owner.SetActive(false);
            indicators[i] = icon.Owner;
        }

        // The order follows PistonAbility 0, RockAbility 1 and MountainAbility 2 in PickaxeTuning.
        // The piston gets speed 0 because it stays where it is planted, and its root has no body
        // to launch.
        ABILITY_CLASS[] abilities =
        [
            Sender(head, headBody, strike, Piston(sprites, tuning.Piston), tuning.Piston.Pool, 0f, PickaxeKit.PistonSound),
            Sender(head, headBody, strike, Rock(sprites, tuning.Rock), tuning.Rock.Pool, tuning.Rock.Speed, PickaxeKit.RockSound),
            Sender(head, headBody, strike, MountainShot(sprites, tuning.Mountain), tuning.Mountain.Pool, tuning.Mountain.Speed, PickaxeKit.ShotSound),
        ];

        // Added last because it needs the parts made above. Position matters in the arrays:
        // element 0 of sp is tinted and element 1 is switched on and off, while element 0 of
        // colWeap receives the stronger impact force and radius in InitWeapon.
        head.AddComponent(new PickaxeCont
        {
            indic = indicators,
            hj = hinge,
            Abilities = abilities,
            sp = [picture, glint],
            colWeap = [headHandler, handleHandler],
            Rb = headBody,
            rbManche = handleBody,
            suiv = follower,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return head;
    }

    /// <summary>An ability that sends one piece of its pool out of the strike point, the way of the flick.</summary>
    private static AimedThrow Sender(SceneObject head, Body body, SceneObject strike, SceneObject piece, int pool, float speed, string sound)
    {
        var sender = head.AddComponent(new AimedThrow
        {
            arme = head,
            rb = body,
            SpawnPoint = strike,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { piece } },
            PoolSize = pool,
            SpeedBullet = speed,
            shot = WeaponSounds.Clip(sound),
            defaultRot = 0f,
        });
        // The three senders share the head, so each starts switched off; PickaxeCont.activePower
        // passes the array and the drawn number to ActivateAbility to use one of them.
        sender.Enabled = false;
        return sender;
    }

    /// <summary>A piston planted in the air: a base and a ram that punches along the base's x axis.</summary>
    private static SceneObject Piston(SpriteLibrary sprites, PistonTuning tuning)
    {
        var piston = new SceneObject("Piston") { Layer = TeamLayers.LaunchedWeapon(0) };
        // The base covers x from -0.4 to 0 and is drawn over the ram, whose rod starts at -0.21
        // when at rest, so most of the rod stays hidden until it punches out.
        ShotBuilder.AddPicture(piston, "Base", sprites.Get(PistonBasePicture), new Vector3(-0.2f, 0f, 0f), 1f, order: 1);
        var ram = new SceneObject("Ram") { Layer = piston.Layer };
        ram.SetParent(piston, keepWorldPose: false);
        ram.Transform.LocalPosition = PistonInit.RestPlace;
        // Kinematic, so blows do not push the ram off its track; it moves only by the velocity
        // that PistonMove sets.
        var ramBody = ram.AddComponent(new Body { BodyType = BodyType.Kinematic });
        ram.AddComponent(new BoxCollider { Size = PickaxeTuning.Shipped.RamBox, Offset = PickaxeTuning.Shipped.RamOffset });
        ShotBuilder.AddPicture(ram, "Sprite", sprites.Get(PistonRamPicture), Vector3.Zero, 1f);
        var handler = ram.AddComponent(new CollisionWeapon
        {
            DAMAGE = tuning.Damage,
            chocpowerTete = tuning.Push,
            chocpowerMember = tuning.Push,
            chocpowerSmallMember = tuning.Push,
            chocpowerWeapon = tuning.Push,
            Arme_Data = WeaponSounds.ContactSounds(),
        });
        // The pause does not reset the velocity, so the ram keeps moving back through it. To end
        // each cycle where it began, OutSpeed times OutSteps must equal the return speed times
        // BackSteps plus PauseSteps: 4 for 10 steps out is undone by -1 for 25 steps back and 15
        // of pause.
        ram.AddComponent(new PistonMove
        {
            rb = ramBody,
            Moove1 = tuning.OutSpeed,
            time1Max = tuning.OutSteps,
            Moove2 = tuning.BackSpeed,
            time2Max = tuning.BackSteps,
            timePauseMax = tuning.PauseSteps,
        });
        // Puts the ram back at RestPlace each time the piston is switched on, so a piston reused
        // after stopping in mid-punch starts from rest.
        piston.AddComponent(new PistonInit { PistonMovible = ram });
        piston.AddComponent(new Effect { GameObjlayer = [piston, ram], colWeap = [handler] });
        piston.AddComponent(new DestroyInTime { timeToDesactive = tuning.LifeSteps });
        return piston;
    }

    /// <summary>A spiked rock: a round core that only bounces, inside a crown of spikes that fling and hurt.</summary>
    private static SceneObject Rock(SpriteLibrary sprites, RockSpikeTuning tuning)
    {
        var rock = new SceneObject("Spiked rock") { Layer = TeamLayers.LaunchedWeapon(0) };
        rock.AddComponent(new Body { Mass = tuning.Mass, GravityScale = tuning.GravityScale });
        var shape = PickaxeTuning.Shipped;
        rock.AddComponent(new CircleCollider { Radius = shape.RockCore });
        // The crown is a second collider on the same body as the core. rockSpyke receives this one
        // as cl, which sets the spikes that hurt apart from the round core that only bounces.
        var spikes = rock.AddComponent(new PolygonCollider { Points = GameSprites.StarPoints(5, shape.RockSpikeOuter, shape.RockSpikeInner) });
        ShotBuilder.AddPicture(rock, ShotBuilder.SpriteChild, sprites.Get(RockPicture), Vector3.Zero, 1f);
        rock.AddComponent(new rockSpyke
        {
            DAMAGE = tuning.Damage,
            cl = spikes,
            ColSound1 = WeaponSounds.Clip(PickaxeKit.SpikeSound1),
            ColSound2 = WeaponSounds.Clip(PickaxeKit.SpikeSound2),
            ColSound3 = WeaponSounds.Clip(PickaxeKit.SpikeSound3),
        });
        // No contact handlers are listed, because the rock's damage sits in rockSpyke and not in a
        // CollisionWeapon.
        rock.AddComponent(new Effect { GameObjlayer = [rock] });
        rock.AddComponent(new DestroyInTime { timeToDesactive = tuning.LifeSteps });
        return rock;
    }

    /// <summary>
    /// The mountain shot: a trigger ball that leaves, where it meets something, a mountain (its sibling once it
    /// starts) that grows and hurts what it strikes, and the blow of its coming out.
    /// </summary>
    private static SceneObject MountainShot(SpriteLibrary sprites, MountainShotTuning tuning)
    {
        var shot = new SceneObject("Mountain shot") { Layer = TeamLayers.LaunchedWeapon(0) };
        var shotBody = shot.AddComponent(new Body { Mass = tuning.Mass, GravityScale = tuning.GravityScale });
        // As a trigger the ball reports what it meets without bouncing off it, which leaves the
        // mountain to come out at that place.
        shot.AddComponent(new CircleCollider { Radius = tuning.Radius, IsTrigger = true });
        ShotBuilder.AddPicture(shot, ShotBuilder.SpriteChild, sprites.Get(ShotPicture), Vector3.Zero, tuning.Radius * 2f);

        var mountain = new SceneObject("Mountain") { Layer = shot.Layer };
        mountain.SetParent(shot, keepWorldPose: false);
        // Starts at no size, and the Montagne component below grows it.
        mountain.Transform.LocalScale = Vector3.Zero;
        var mountainBody = mountain.AddComponent(new Body { Mass = tuning.MountainMass });
        // The base lies on the origin and the tip at 1, so scaling raises the peak while its foot
        // stays in place. The picture is centred on its own middle and so is lifted by 0.5 to
        // cover the same triangle.
        mountain.AddComponent(new PolygonCollider { Points = [new(-0.5f, 0f), new(0.5f, 0f), new(0f, 1f)] });
        ShotBuilder.AddPicture(mountain, ShotBuilder.SpriteChild, sprites.Get(MountainPicture), new Vector3(0f, 0.5f, 0f), 1f);
        // The push is a fixed 3 for every kind of target; only the damage comes from the tuning.
        var mountainHandler = mountain.AddComponent(new CollisionWeapon
        {
            DAMAGE = tuning.MountainDamage,
            chocpowerTete = 3f,
            chocpowerMember = 3f,
            chocpowerSmallMember = 3f,
            chocpowerWeapon = 3f,
            Arme_Data = WeaponSounds.ContactSounds(),
        });
        // The full height is Growth times GrowthDivisor: 0.2 with a divisor of 10 gives 2, and a
        // Narrowing of 2 then makes the mountain 1 wide.
        var grower = mountain.AddComponent(new Montagne
        {
            Maxtaille = tuning.Growth,
            rationGrossi = tuning.GrowthDivisor,
            rationTaille = tuning.Narrowing,
            rb = mountainBody,
            PowerAbility = WeaponSounds.Clip(PickaxeKit.MountainSound),
        });
        mountain.AddComponent(new DestroyInTime { timeToDesactive = tuning.MountainSteps });
        // Kept switched off while the shot flies, as is the blow below; MontagneApp holds
        // references to both for the moment the shot meets something.
        mountain.SetActive(false);

        var blow = new SceneObject("Mountain blow") { Layer = shot.Layer };
        blow.SetParent(shot, keepWorldPose: false);
        var reach = blow.AddComponent(new CircleCollider { Radius = tuning.HitRadius, IsTrigger = true });
        var hurt = blow.AddComponent(new ColisionAera { DAMAGE = tuning.HitDamage, ContactRed = true, collidObj = reach, RemoveCollider = true });
        // Twice the radius, so the drawn burst covers just the circle that hurts.
        ShotBuilder.AddPicture(blow, ShotBuilder.SpriteChild, sprites.Get(MountainHitPicture), Vector3.Zero, tuning.HitRadius * 2f);
        blow.AddComponent(new DestroyInTime { timeToDesactive = tuning.HitSteps });
        blow.SetActive(false);

        // The shot carries the only Effect of this piece, so the hidden mountain and blow are
        // listed here with their damage components.
        var effect = shot.AddComponent(new Effect
        {
            GameObjlayer = [shot, mountain, blow],
            colWeap = [mountainHandler],
            colAera = [hurt],
        });
        // Links the flying ball to what it leaves behind, so it can be added only once the
        // mountain, its grower, the blow and the effect exist.
        shot.AddComponent(new MontagneApp
        {
            Montagne = mountainBody,
            montScript = grower,
            MontagneCollision = blow,
            rb = shotBody,
            eff = effect,
        });
        shot.AddComponent(new DestroyInTime { timeToDesactive = tuning.LifeSteps });
        return shot;
    }
}
