/*
 * Assembles the slingshot and the templates of its four kinds of stone from the numbers in
 * SlingshotTuning. Build makes the frame first, then the band, previews and indicators, then the
 * four shot components, and last the controller that refers to them. Shot hands each component its
 * stone template, while the template methods put the flight behaviour on the stones themselves.
 * Parts are joined by direct reference and by array position, so the abilities must keep one order
 * across shots, indicators and colours.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// The slingshot's template: a forked frame whose fork runs along its local y axis, hinged at the bottom of its
/// handle, with the band between the fork's tips, three preview lines, the indicators above the head on their
/// follower, and the four shots with their stones (a growing stone, a pair on an elastic, a rocket, and a super
/// stone that bursts).
/// </summary>
public static class SlingshotTemplate
{
    public const string Name = "Slingshot";

    private const float LineWidth = 0.05f;

    /// <summary>The band's ends sit this far to each side of the frame's middle, at its top.</summary>
    private const float BandEndX = 0.22f;

    private const float BandWidth = 0.06f;
    private static readonly Color BandColour = new(0.45f, 0.25f, 0.15f);
    private static readonly Color PreviewColour = new(1f, 1f, 1f, 0.45f);
    private static readonly Color FlameColour = new(1f, 0.55f, 0.1f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SlingshotTuning.Shipped;
        var height = tuning.Box.Y;
        // The hinge point is given from the box's middle, so half the height down is the end of
        // the handle: a box 2 units tall is hinged at y = -1 and has its band ends at y = 1.
        var (frame, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, new Vector2(0f, -height / 2f));
        ShotBuilder.AddPicture(frame, "Sprite", sprites.Get(SlingshotKit.FramePicture), Vector3.Zero, height, order: 0).SortingLayer = SortingLayers.Foreground;
        var first = ShotBuilder.AddPoint(frame, "Band end 1", new Vector3(-BandEndX, height / 2f, 0f));
        var second = ShotBuilder.AddPoint(frame, "Band end 2", new Vector3(BandEndX, height / 2f, 0f));
        // Three points, because DrawBand sets positions 0 to 2: one end, the drawing hand, the
        // other end.
        var band = Line(frame, "Band", 3, BandWidth, BandColour);
        var previews = Enumerable.Range(0, 3).Select(i => Line(frame, $"Preview {i}", tuning.PreviewPoints, LineWidth, PreviewColour)).ToArray();
        var ownPreviews = Enumerable.Range(0, 2).Select(i => Line(frame, $"Double preview {i}", tuning.PreviewPoints, LineWidth, PreviewColour)).ToArray();
        foreach (var line in previews.Concat(ownPreviews)) line.Owner.SetActive(false);

        var (follower, indicators) = Indicators(frame, sprites, tuning);
        var handler = WeaponBuilder.AddContactHandler(frame, tuning.ContactDamage, tuning.Push);
        frame.AddComponent(new Effect { colWeap = [handler] });

        var single = frame.AddComponent(Shot(new slingshot_shot { trajectoryLine = previews[0] }, frame, body, StoneTemplate(sprites)));
        var pair = frame.AddComponent(Shot(new slingshotDouble { trajectoryLine = ownPreviews }, frame, body, PairTemplate(sprites)));
        var rocket = frame.AddComponent(Shot(new slingshot_shot { trajectoryLine = previews[0] }, frame, body, RocketTemplate(sprites)));
        var super = frame.AddComponent(Shot(new slingshot_shot { trajectoryLine = previews[0], superShot = true }, frame, body, SuperStoneTemplate(sprites)));
        single.bullets = new Body?[tuning.StonePool];
        rocket.bullets = new Body?[tuning.RocketPool];
        super.bullets = new Body?[tuning.StonePool];
        // The controller takes any enabled shot as an ability in progress (abActive) and then
        // stops drawing the band to the hand, so all four start disabled.
        foreach (var shot in new SlingshotAimAndLoose[] { single, pair, rocket, super }) shot.Enabled = false;

        // The position in MegaShots is the ability number and must match the SlingshotTuning
        // constants and the indicators: 0 single, 1 double, 2 rocket, 3 super. The controller
        // shows its own preview for ability 0 only, so reordering would draw the arc for the wrong
        // shot.
        var controller = frame.AddComponent(new slingshotCont
        {
            hj = hinge,
            MegaShots = [single, pair, rocket, super],
            indicatorAb = indicators,
            colWeap = [handler],
            ArcFil = band,
            trajectoryLine = previews,
            AttachFil1 = first,
            AttachFil2 = second,
            Rb = body,
            gravity = tuning.PreviewGravity,
            maxTrajectoryPoints = tuning.PreviewPoints,
            timeStep = tuning.PreviewStep,
            powerShot = tuning.PowerShot,
            maniement = tuning.Maniement,
            suiv = follower,
            weapData = tuning.Data(),
        });
        // Shots and controller refer to each other, so this side of the circle has to wait until
        // the controller exists.
        single.bow = pair.bow = rocket.bow = super.bow = controller;
        return frame;
    }

    /// <summary>
    /// Fills in what the four shots have in common before they join the frame, and returns the same
    /// object under its concrete type.
    /// </summary>
    private static T Shot<T>(T shot, SceneObject frame, Body body, SceneObject stones) where T : SlingshotAimAndLoose
    {
        var tuning = SlingshotTuning.Shipped;
        shot.arme = frame;
        shot.rb = body;
        shot.ListPrefabEffect = new ParticleConteneur { PartEclat = [stones] };
        shot.powerShot = tuning.PowerShot;
        shot.timeToShoot = tuning.TimeToShoot;
        shot.knockback = tuning.Knockback;
        // Cloned so that each shot owns its poses: writing to one shot's array changes neither the
        // other shots nor the shared tuning.
        shot.rotPos_0 = (int[])tuning.AimPose.Clone();
        shot.rotPos_1 = (int[])tuning.ReleasePose.Clone();
        shot.shot = WeaponSounds.Clip(SlingshotKit.ShotSound);
        return shot;
    }

    /// <summary>The indicators, one per ability in its ready colour, on a follower that trails above the fighter's head.</summary>
    private static (suiveur Follower, SceneObject?[] Indicators) Indicators(SceneObject frame, SpriteLibrary sprites, SlingshotTuning tuning)
    {
        // Built under the frame; InitWeapon later gives the follower the head to trail and
        // detaches this holder.
        var holder = ShotBuilder.AddPoint(frame, "Indicators", Vector3.Zero);
        var follower = holder.AddComponent(new suiveur { delay = 1.1f, speed = 12f });
        string[] pictures = [SlingshotKit.SingleIndicator, SlingshotKit.DoubleIndicator, SlingshotKit.RocketIndicator, SlingshotKit.SuperIndicator];
        var indicators = new SceneObject?[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var picture = ShotBuilder.AddPicture(holder, $"Indicator {i}", sprites.Get(pictures[i]), Vector3.Zero, 1f);
            // Abilities beyond the end of the colour list are white: three colours would leave
            // indicator 3 white.
            picture.Color = i < tuning.AbilityColours.Length ? tuning.AbilityColours[i] : Color.White;
            picture.SortingLayer = SortingLayers.Foreground;
            indicators[i] = picture.Owner;
            picture.Owner.SetActive(false);
        }
        return (follower, indicators);
    }

    /// <summary>A stone that grows in flight.</summary>
    public static SceneObject StoneTemplate(SpriteLibrary sprites)
    {
        var tuning = SlingshotTuning.Shipped;
        var stone = ShotBuilder.Build(tuning.Stone, sprites);
        // Growth is added to the scale, not multiplied: 0.01 a step takes a scale of 1 to 1.5 in
        // 50 steps. The stone's own body is needed to raise the mass and to restore it on disable.
        stone.AddComponent(new bulletGrowth { growth = tuning.Growth, massGrowth = tuning.MassGrowth, rb = stone.GetComponent<Body>() });
        return stone;
    }

    /// <summary>A rocket stone: its engine lights on the first surface it meets; it latches onto a fighter on a tether and drags it.</summary>
    public static SceneObject RocketTemplate(SpriteLibrary sprites)
    {
        var tuning = SlingshotTuning.Shipped;
        var rocket = ShotBuilder.Build(tuning.Rocket, sprites);
        // The rocket thrusts along its local +y, so the flame goes on the -y side: a radius of 0.2
        // puts it 0.4 behind the stone's centre at a size of 0.6.
        var flame = ShotBuilder.AddPicture(rocket, "Flame", sprites.Get(SlingshotKit.FlamePicture), new Vector3(0f, -tuning.Rocket.Radius * 2f, 0f), tuning.Rocket.Radius * 3f, order: -1);
        flame.Color = FlameColour;
        flame.Owner.SetActive(false);
        // Two points, the rocket and the latched body; shown on latching and hidden again on
        // release.
        var line = Line(rocket, "Tether", 2, LineWidth, BandColour, SortingLayers.Effects);
        line.Owner.SetActive(false);
        // The pull is normalised before RocketPull scales it, so speedGrab gives only the
        // direction: positive draws the body towards the rocket, and the strength is the same at
        // any distance.
        rocket.AddComponent(new fuseeSlingShot
        {
            pushSFX = flame.Owner,
            rb = rocket.GetComponent<Body>(),
            speed = tuning.RocketThrust,
            lineGrab = line,
            speedGrab = 1f,
            speedGrab_2 = tuning.RocketPull,
            eff = rocket.GetComponent<Effect>(),
            sfx = WeaponSounds.Clip(SlingshotKit.RocketSound),
        });
        return rocket;
    }

    /// <summary>A plain stone that bursts into a large blast where its flight ends.</summary>
    public static SceneObject SuperStoneTemplate(SpriteLibrary sprites)
    {
        var tuning = SlingshotTuning.Shipped;
        var stone = ShotBuilder.Build(tuning.SuperStone, sprites);
        var blast = EffectTemplates.Blast(stone, "Super shot burst", tuning.SuperBurst, stone.GetComponent<Effect>()!);
        stone.AddComponent(new slingShotBullet { MegaExplosion = blast });
        return stone;
    }

    /// <summary>Two stones, the second under the first until it flies, on an elastic that catches what crosses it.</summary>
    public static SceneObject PairTemplate(SpriteLibrary sprites)
    {
        var tuning = SlingshotTuning.Shipped;
        var first = ShotBuilder.Build(tuning.ElasticStone, sprites);
        var second = ShotBuilder.Build(tuning.ElasticStone, sprites);
        second.Name = tuning.ElasticStone.Name + " 2";
        // Parented so that one object carries both stones, as Shot takes a single template;
        // elasticBullets separates them when the pair starts.
        second.SetParent(first, keepWorldPose: false);

        var line = Line(first, "Elastic", 3, BandWidth, BandColour, SortingLayers.Effects);
        // Entry 0 must be the stone that owns this component, since elasticBullets detaches and
        // switches off entry 1 separately.
        first.AddComponent(new elasticBullets
        {
            rb = [first.GetComponent<Body>(), second.GetComponent<Body>()],
            cc = [first.GetComponent<CircleCollider>(), second.GetComponent<CircleCollider>()],
            lineRenderer = line,
            timeStop = tuning.TimeStop,
            speed = tuning.ElasticPull,
            speedDist = tuning.StonePull,
            sfx = WeaponSounds.Clip(SlingshotKit.CatchSound),
        });
        return first;
    }

    /// <summary>
    /// Each line gets a child object of its own, so it can be hidden through Owner without hiding
    /// the parent.
    /// </summary>
    private static LineRenderer Line(SceneObject parent, string name, int points, float width, Color colour, int sortingLayer = SortingLayers.Foreground)
    {
        var o = ShotBuilder.AddPoint(parent, name, Vector3.Zero);
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = points;
        line.Width = width;
        line.StartColor = line.EndColor = colour;
        line.SortingLayer = sortingLayer;
        return line;
    }
}
