using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The templates of the shared weapon effects, built from team 0's side with their values from
/// <see cref="EffectTuning"/>: an ability copies one into its pool and calls its <see cref="Effect"/>'s Init,
/// which moves it and everything it leaves behind to the owner's team.
/// </summary>
public static class EffectTemplates
{
    public const string PictureChild = ShotBuilder.SpriteChild;

    /// <summary>The teleport projectile: it jumps its fighter 34 steps after each launch.</summary>
    public static SceneObject Teleport(TeleportTuning tuning, SpriteLibrary sprites)
    {
        var (shot, effect) = Projectile("Teleport", tuning.Shot, sprites.Get(SharedEffectKit.TeleportOrb));
        var burst = Burst(shot, "TeleportBurst", teleport.BurstColour);
        shot.AddComponent(new teleport { xVeloce = tuning.ExitVelocity.X, yVeloce = tuning.ExitVelocity.Y, exp = burst, data = effect });
        return shot;
    }

    /// <summary>The fast teleport projectile; the ability that uses it sets its <c>Corps</c> and <c>PointToChange</c>.</summary>
    public static SceneObject TeleportKnife(TeleportTuning tuning, SpriteLibrary sprites)
    {
        var (shot, _) = Projectile("TeleportKnife", tuning.Shot, sprites.Get(SharedEffectKit.TeleportOrb));
        shot.AddComponent(new teleportKnife { xVeloce = tuning.ExitVelocity.X, yVeloce = tuning.ExitVelocity.Y });
        return shot;
    }

    /// <summary>The trap: a plate that blows up three steps after a fighter or a weapon touches it.</summary>
    public static SceneObject Trap(TrapTuning tuning, SpriteLibrary sprites)
    {
        var trap = new SceneObject("Trap") { Layer = TeamLayers.LaunchedWeapon(0) };
        trap.AddComponent(new Body { Mass = tuning.Mass });
        trap.AddComponent(new BoxCollider { Size = new Vector2(tuning.Size, tuning.Size * 0.5f) });
        var picture = ShotBuilder.AddPicture(trap, PictureChild, sprites.Get(SharedEffectKit.TrapPicture), Vector3.Zero, tuning.Size);
        var effect = trap.AddComponent(new Effect { GameObjlayer = [trap] });
        var blast = Blast(trap, "TrapBlast", tuning.Blast, effect);
        trap.AddComponent(new Trap
        {
            sp = picture,
            ColorGrenade = tuning.ColorGrenade,
            Explose = blast,
            explData = blast.GetComponent<PointForceField>(),
            Chang = tuning.Chang,
            magn = tuning.Magn,
            PowerAbility = WeaponSounds.Clip(SharedEffectKit.TrapSetSound),
        });
        trap.AddComponent(new DestroyInTime { timeToDesactive = tuning.LifeSteps });
        return trap;
    }

    /// <summary>The prison point: something entering its area drops its cage on it from above.</summary>
    public static SceneObject PrisonPoint(PrisonTuning tuning, SpriteLibrary sprites)
    {
        var (point, effect) = Projectile("PrisonPoint", tuning.Point, sprites.Get(SharedEffectKit.PrisonPointPicture));
        point.AddComponent(new CircleCollider { Radius = tuning.TriggerRadius, IsTrigger = true });

        var cage = new SceneObject("Cage") { Layer = TeamLayers.HeldWeapon(0) };
        cage.SetParent(point, keepWorldPose: false);
        var cageBody = cage.AddComponent(new Body { Mass = tuning.CageMass, GravityScale = 0f, FreezeRotation = true });
        var size = tuning.CageSize;
        var bar = tuning.BarWidth;
        var bars = new (Vector2 Centre, Vector2 Size)[]
        {
            (new(0f, size.Y * 0.5f - bar * 0.5f), new(size.X, bar)),
            (new(-size.X * 0.5f + bar * 0.5f, 0f), new(bar, size.Y)),
            (new(size.X * 0.5f - bar * 0.5f, 0f), new(bar, size.Y)),
        };
        foreach (var (centre, barSize) in bars)
        {
            cage.AddComponent(new BoxCollider { Offset = centre, Size = barSize });
            var picture = ShotBuilder.AddPicture(cage, "Bar", sprites.Get(SharedEffectKit.CageBar), new Vector3(centre, 0f), 1f);
            picture.Owner.Transform.LocalScale = new Vector3(barSize, 1f);
            picture.Color = tuning.CageColour;
        }
        cage.SetActive(false);

        var capture = point.AddComponent(new PrisonPoint { rb = point.GetComponent<Body>(), Cage = cageBody });
        capture.script = capture;
        capture.Enabled = false;
        return point;
    }

    /// <summary>The sticky plasma ball: it sticks to the first body part it touches and blows up when its time is out.</summary>
    public static SceneObject Plasma(PlasmaTuning tuning, SpriteLibrary sprites)
    {
        var (ball, effect) = Projectile("Plasma", tuning.Ball, sprites.Get(SharedEffectKit.PlasmaBall), bounciness: 0.8f);
        var blast = Blast(ball, "PlasmaBlast", tuning.Blast, effect);
        var hinge = ball.AddComponent(new HingeJoint());
        hinge.Enabled = false;
        var dit = ball.AddComponent(new DestroyInTime { timeToDesactive = tuning.StuckSteps });
        dit.Enabled = false;
        ball.AddComponent(new plasma
        {
            Joint = hinge,
            explosion = blast,
            SoundEnd = WeaponSounds.Clip(SharedEffectKit.PlasmaEndSound),
            rb = ball.GetComponent<Body>(),
            dit = dit,
        });
        return ball;
    }

    /// <summary>
    /// Makes <paramref name="part"/> a knock-back weapon part: its push object is built under it (and detached
    /// when the weapon starts) and aimed at every other team through the weapon's effect.
    /// </summary>
    public static KnockBackWeapon AddKnockBack(SceneObject part, KnockBackTuning tuning, Transform arm, Body wielder, Effect? effect = null)
    {
        var push = new SceneObject("KnockBackPush") { Layer = TeamLayers.LaunchedWeapon(0) };
        push.SetParent(part, keepWorldPose: false);
        push.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.PushRadius });
        var field = push.AddComponent(new PointForceField { ColliderMask = OtherTeamsBodies(), ForceMagnitude = tuning.KnockForce });
        push.AddComponent(new DestroyInTime { timeToDesactive = tuning.PushSteps });
        push.AddComponent(new ParticleSystem { BurstCount = 10, MaxParticles = 10, StartColor = Color.White });
        push.SetActive(false);
        if (effect != null) effect.PointEff = [.. effect.PointEff, field];
        part.AddComponent(new DetachOnStart { Target = push });
        return part.AddComponent(new KnockBackWeapon { explosion = push, KnockForce = tuning.KnockForce, bras = arm, corps = wielder });
    }

    /// <summary>An electric area on <paramref name="parent"/> that damages and paralyses body parts and sends weapons back.</summary>
    public static elecBlade AddElectricBlade(SceneObject parent, ElectricBladeTuning tuning, SpriteLibrary sprites)
    {
        var area = new SceneObject("ElectricBlade") { Layer = parent.Layer };
        area.SetParent(parent, keepWorldPose: false);
        area.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.AreaRadius });
        var spark = new SceneObject("Spark") { Layer = parent.Layer };
        spark.SetParent(area, keepWorldPose: false);
        spark.AddComponent(new ParticleSystem { BurstCount = 12, MaxParticles = 12, StartColor = tuning.SparkColour, ParticleSprite = sprites.Get("Spark") });
        spark.AddComponent(new DestroyInTime { timeToDesactive = tuning.SparkSteps });
        spark.SetActive(false);
        return area.AddComponent(new elecBlade
        {
            DAMAGE = tuning.Damage,
            Sound = tuning.Sound,
            ColSound1 = WeaponSounds.Clip(SharedEffectKit.ElectricHitSound),
            elec = spark.Transform,
        });
    }

    /// <summary>The lollipop's hit area on <paramref name="parent"/>; the lollipop sets what it holds.</summary>
    public static LollipopHit AddLollipopHit(SceneObject parent, LollipopHitTuning tuning, Body lollipop, Body? wielder)
    {
        var area = new SceneObject("LollipopHit") { Layer = parent.Layer };
        area.SetParent(parent, keepWorldPose: false);
        area.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.AreaRadius });
        var hit = area.AddComponent(new LollipopHit { rb = lollipop, corps = wielder, powerArme = tuning.PowerArme });
        hit.suc = hit;
        return hit;
    }

    /// <summary>A moving effect object of the tuning's type: a wave, a spin or a dive.</summary>
    public static SceneObject MovingObject(string name, MovingObjectTuning tuning, SpriteLibrary sprites)
    {
        var orb = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = orb.AddComponent(new Body { BodyType = BodyType.Kinematic, Mass = tuning.Body.Mass });
        orb.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.Body.Radius });
        var picture = ShotBuilder.AddPicture(orb, PictureChild, sprites.Get(SharedEffectKit.MovingOrb), Vector3.Zero, tuning.Body.Radius * 4f);
        var effect = orb.AddComponent(new Effect
        {
            GameObjlayer = [orb],
            colTeam = [picture.Owner.AddComponent(new SpriteColTeam { colTeam = WeaponColours.Team(), sp = picture })],
        });
        var blast = tuning.Type == moveObj.Dive ? Blast(orb, name + "Blast", tuning.Blast, effect) : null;
        orb.AddComponent(new moveObj
        {
            Type = tuning.Type,
            num = tuning.Num,
            acc = tuning.Acc,
            MAXNUM = tuning.MaxNum,
            player2 = tuning.Player2,
            expl = blast,
            rb = body,
            eff = effect,
        });
        orb.AddComponent(new DestroyInTime { timeToDesactive = tuning.Body.LifeSteps });
        return orb;
    }

    /// <summary>
    /// A blast under <paramref name="owner"/> (detached by the owner's effect component when it starts): a round
    /// area that pushes and hurts the other teams' fighters for a few steps, with a burst of particles.
    /// </summary>
    public static SceneObject Blast(SceneObject owner, string name, BlastTuning tuning, Effect effect)
    {
        var blast = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        blast.SetParent(owner, keepWorldPose: false);
        blast.AddComponent(new CircleCollider { IsTrigger = true, Radius = tuning.Radius });
        var field = blast.AddComponent(new PointForceField { ColliderMask = OtherTeamsBodies(), ForceMagnitude = tuning.Force });
        var zone = blast.AddComponent(new ColisionAera { DAMAGE = tuning.Damage });
        zone.TargetEveryTeamBut(0);
        blast.AddComponent(new ParticleSystem { BurstCount = 24, MaxParticles = 24, StartColor = tuning.Colour, StartSpeed = new(tuning.Radius * 2f, tuning.Radius * 4f) });
        blast.AddComponent(new DestroyInTime { timeToDesactive = tuning.ShowSteps });
        blast.SetActive(false);
        effect.GameObjlayer = [.. effect.GameObjlayer, blast];
        effect.PointEff = [.. effect.PointEff, field];
        effect.colAera = [.. effect.colAera, zone];
        return blast;
    }

    /// <summary>
    /// A free-standing burst template (a weapon's explosion): a round damage zone against the other teams that throws
    /// their bodies away from its centre with <paramref name="force"/>, drawn with <paramref name="sprite"/> across its
    /// width, shown for <paramref name="steps"/> physics steps each time it is switched on.
    /// </summary>
    public static SceneObject Burst(string name, Sprite sprite, float radius, float damage, float force, int steps)
    {
        var blast = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = blast.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        var hurt = blast.AddComponent(new ColisionAera { DAMAGE = damage, ContactRed = true, collidObj = zone, RemoveCollider = true });
        var push = blast.AddComponent(new PointForceField { ColliderMask = OtherTeamsBodies(), ForceMagnitude = force });
        ShotBuilder.AddPicture(blast, ShotBuilder.SpriteChild, sprite, Vector3.Zero, radius * 2f);
        blast.AddComponent(new Effect { GameObjlayer = [blast], colAera = [hurt], PointEff = [push] });
        blast.AddComponent(new DestroyInTime { timeToDesactive = steps });
        return blast;
    }

    /// <summary>A round projectile on team 0's launched layer, coloured by team, with its lifetime.</summary>
    public static (SceneObject Shot, Effect Effect) Projectile(string name, ProjectileTuning tuning, Sprite sprite, float bounciness = 0f)
    {
        var shot = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        shot.AddComponent(new Body { Mass = tuning.Mass, GravityScale = tuning.GravityScale });
        shot.AddComponent(new CircleCollider { Radius = tuning.Radius, Bounciness = bounciness });
        var picture = ShotBuilder.AddPicture(shot, PictureChild, sprite, Vector3.Zero, tuning.Radius * 5f);
        picture.Color = tuning.Colour;
        var effect = shot.AddComponent(new Effect
        {
            GameObjlayer = [shot],
            colTeam = [picture.Owner.AddComponent(new SpriteColTeam { colTeam = WeaponColours.Team(), sp = picture })],
        });
        shot.AddComponent(new DestroyInTime { timeToDesactive = tuning.LifeSteps });
        return (shot, effect);
    }

    /// <summary>Every fighter body layer but team 0's (an effect retargets it to every team but its owner's).</summary>
    public static LayerMask OtherTeamsBodies() => LayerMask.Of(PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3));

    private static ParticleSystem Burst(SceneObject owner, string name, Color colour)
    {
        var burst = new SceneObject(name) { Layer = owner.Layer };
        burst.SetParent(owner, keepWorldPose: false);
        var particles = burst.AddComponent(new ParticleSystem { BurstCount = 20, MaxParticles = 20, StartColor = colour });
        burst.AddComponent(new DestroyInTime { timeToDesactive = ImpactBurst.ShowSteps });
        burst.SetActive(false);
        return particles;
    }
}
