using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wrench;

/// <summary>
/// A thrown turret. Every <see cref="AimEvery"/> seconds it picks an enemy of the round (the last in the round's
/// list, however near the others are) and fires its one shot out of its muzzle; in between it turns and drives
/// towards that enemy. Weapons of the other teams, and its own team's launched ones, wear its health down (shown
/// by its colour) until it is knocked out; a knocked-out turret is whole again when it is next thrown.
/// </summary>
public sealed class turretBehavior : Component
{
    public const float FirstAim = 0.1f, AimEvery = 1.5f;
    public const float LayerDelay = 0.2f;

    /// <summary>The layer a turret settles on once thrown, where every fighter and weapon can meet it.</summary>
    public const int SettledLayer = PhysicsLayers.Movable;

    public const float TriggerHit = 0.2f, CollisionHit = 0.25f;
    public const float Turn = 5f;

    public float Hp = 1f;
    public float MaxHp = 1f;

    /// <summary>The turret's body picture: its colour shows the health.</summary>
    public SpriteRenderer? AppBlock;

    public StickmanManag? stickManag;
    public Effect? eff;
    public Body? rb;

    /// <summary>The aim the shot flies against when it does not leave along the muzzle.</summary>
    public Vector2 PowerHit;

    public SceneObject? SpawnPoint;
    public AudioSource? source;
    public AudioClip? shot;

    /// <summary>The turret's one shot.</summary>
    public Body? bullets;

    public bool FirstTime;
    public float SpeedBullet, recoilForce;
    public bool Recoil;
    public float defaultRot = 90f;
    public Vector2 defaultpos;
    public bool DirArme;
    public float xRatioRel, yRatioRel;
    public float volume = 1f;

    /// <summary>The index of the enemy in the round's list, -1 for none.</summary>
    public int target = -1;

    public Vector2 dir;
    public float angle;
    public Gradient colHp = new();
    public int mainLayer;

    /// <summary>The driving force.</summary>
    public float speedMove;

    /// <summary>The aim and the move to the settled layer, made with the turret (a copy gets its own) rather than at every throw.</summary>
    private Action aim, settle;

    public turretBehavior()
    {
        aim = activated;
        settle = changeLayer;
    }

    protected override void OnCreate()
    {
        target = -1;
        stickManag = World.Singletons.Get<StickmanManag>() ?? World.FindFirst<StickmanManag>();
        source = soundEffectManag.soundSfx;
        ScheduleRepeating(nameof(activated), aim, FirstAim, AimEvery);
        bullets?.Owner.Detach();
    }

    protected override void OnEnable()
    {
        mainLayer = AppBlock?.Owner.Layer ?? Owner.Layer;
        // Back on its team's layer as it is thrown: the pool's first switch-off left the layer it had before it
        // learnt its team.
        Owner.Layer = mainLayer;
        World.Log.Debug($"{Owner.Name} is out on layer {mainLayer}.");
        ShowHealth(Hp);
        Schedule(nameof(changeLayer), settle, LayerDelay);
    }

    public void changeLayer() => Owner.Layer = SettledLayer;

    protected override void OnDisable()
    {
        Owner.Layer = mainLayer;
        CancelScheduled(nameof(changeLayer));
        target = -1;
        if (Hp > 0f) return;
        Hp = MaxHp;
        ShowHealth(MaxHp);
    }

    /// <summary>The aim, every <see cref="AimEvery"/> seconds: picks the enemy and, while the turret is out, fires.</summary>
    public void activated()
    {
        target = -1;
        var fighters = stickManag?.targets;
        if (fighters != null && eff != null)
            for (var i = 0; i < fighters.Count; i++)
            {
                if (fighters[i].Team == eff.teamEffect) continue;
                target = i;
            }
        if (target < 0)
        {
            Enabled = false;
            return;
        }
        Enabled = true;
        dir = TargetPosition(fighters![target]) - Transform.Position2D;
        if (!Owner.ActiveInHierarchy) return;
        Fire();
    }

    private void Fire()
    {
        if (bullets == null) return;
        var shell = bullets.Owner;
        shell.SetActive(false);
        if (!FirstTime)
        {
            FirstTime = true;
            source = soundEffectManag.soundSfx;
        }
        EffectSounds.Play(soundEffectManag.Live(source), shot, volume);
        var spawn = (SpawnPoint ?? Owner).Transform;
        var rotation = DirArme ? spawn.Rotation + defaultRot : WeaponCycle.AimDegrees(PowerHit, defaultRot);
        shell.Transform.SetPose(spawn.Position, rotation);
        if (defaultpos != Vector2.Zero) shell.Transform.Translate(new Vector3(defaultpos, 0f));
        bullets.Velocity = Vector2.Zero;
        shell.SetActive(true);
        bullets.Velocity = Vector2.Zero;
        if (DirArme) bullets.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode.Impulse);
        else bullets.AddForce(-SpeedBullet * PowerHit, ForceMode.Impulse);
        if (Recoil && rb != null) rb.MovePosition(rb.Position + PowerHit * recoilForce * WeaponCycle.Step);
    }

    private static Vector2 TargetPosition(Core.Fighter.PlayerDirection fighter) =>
        fighter.rb2?.Position ?? fighter.Transform.Position2D;

    protected override void OnStep()
    {
        var fighters = stickManag?.targets;
        if (fighters == null || target >= fighters.Count)
        {
            Enabled = false;
            return;
        }
        if (target == -1 || rb == null) return;
        dir = TargetPosition(fighters[target]) - Transform.Position2D;
        angle = MathX.SignedAngle(Transform.Right, dir);
        rb.AddTorque(angle > 0f ? Turn : -Turn);
        rb.AddRelativeForce(new Vector2(speedMove, 0f));
    }

    protected override void OnTriggerEnter(Collider other) => Hit(other.Owner, TriggerHit);

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.Object, CollisionHit);

    /// <summary>A weapon's hit; one held by the turret's own team does not count.</summary>
    public void Hit(SceneObject other, float damage)
    {
        if (!other.CompareTag(Tags.Weapon)) return;
        var team = TeamLayers.TeamOfLaunched(mainLayer);
        if (team >= 0 && TeamLayers.TeamOfHeld(other.Layer) == team) return;
        Hp -= damage;
        if (Hp > 0f) ShowHealth(Hp);
        else Owner.SetActive(false);
    }

    private void ShowHealth(float health)
    {
        if (AppBlock != null) AppBlock.Color = colHp.Evaluate(health);
    }
}
