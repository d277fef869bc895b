using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;

namespace Ragstick.Game.Minigames;

/// <summary>
/// The computer opponent of a fighter. It never moves the body itself: like a thumb on the joystick it
/// writes the fighter's stick fields, so the body, the jump and the weapon behave as for a human. It
/// decides in scans (a few to twenty a second by level) and keeps nothing between scans but the flags
/// below. Every scan puts the finger on the stick; a release (stick centred, finger off) fires the weapon.
/// </summary>
public sealed class BotAi : Component
{
    /// <summary>The round's manager; its <c>targets</c> are the fighters still in the round.</summary>
    public StickmanManag? stickManag;

    public PlayerDirection? playDirOwn;

    /// <summary>Index into the round's targets of the chosen enemy.</summary>
    public int target;

    /// <summary>Horizontal offset of the two terrain probes from the body.</summary>
    public Vector2 decallage;

    /// <summary>The chosen enemy is in sight this scan.</summary>
    public bool See;

    /// <summary>This scan's candidate enemies (indices into the targets) and their squared distances, same order.</summary>
    public readonly List<int> NearIndex = new();
    public readonly List<float> NearDist = new();

    /// <summary>The right / left probe last found lava or a hazard.</summary>
    public bool LavaDroite, LavaGauche;

    /// <summary>The right / left probe last found ground.</summary>
    public bool SolDroite, SolGauche;

    /// <summary>Target position minus own position (turned by the wander angle when wandering).</summary>
    public Vector2 dir;

    /// <summary>Distance from the left / right probe start down to the ground; -1 when that probe found lava.</summary>
    public float DistSolGauche, DistSolDroite;

    /// <summary>Memory across scans: ground, wall, and lava (or no ground) seen on each side.</summary>
    public bool LastSolDroite, LastSolGauche, LastMurDroite, LastMurGauche;
    public bool LastLavaDroite, LastLavaGauche;

    /// <summary>A sight ray of this scan stopped at ground / at lava.</summary>
    public bool SeeSol, SeeLava;

    /// <summary>Distance along the sight ray to the lava it stopped at.</summary>
    public float DistLava;

    /// <summary>The wander angle in degrees, within [-90, 90].</summary>
    public float angleDirVar;

    /// <summary>Seconds between scans; the level's row replaces the scene value at start.</summary>
    public float ScanRate = BotLevelTuning.Medium.ScanRate;

    /// <summary>0 easy, 1 medium, 2 hard, 3 faster still; any other level keeps the scene's tuning.</summary>
    public int level;

    /// <summary>Degrees: an ability is only tried while the steering is this close to the target's direction.</summary>
    public float angleAbilityLimit = BotLevelTuning.Medium.AngleAbilityLimit;

    /// <summary>An ability is tried when the die (0 to 49) shows this or less.</summary>
    public float chanceAbility = BotLevelTuning.Medium.ChanceAbility;

    /// <summary>Time without sight of an enemy: grows by the scan interval for every enemy looked for in vain.</summary>
    public float TimeNoSee;

    /// <summary>An ability may be tried (re-armed a while after the last one).</summary>
    public bool cooldown = true;

    /// <summary>An object of this fighter that the tutorial game hides together with it.</summary>
    public SceneObject? Victory;

    private bool scanning;

    protected override void OnStart()
    {
        playDirOwn = GetComponentInParent<PlayerDirection>();
        if (World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) == 0)
        {
            // The very first game is the tutorial, which the player plays alone.
            Victory?.SetActive(false);
            (playDirOwn?.Owner ?? Owner).SetActive(false);
            return;
        }

        stickManag = World.Singletons.Get<StickmanManag>() ?? World.FindFirst<StickmanManag>();
        if (BotLevelTuning.TryGet(level, out var row))
        {
            ScanRate = row.ScanRate;
            angleAbilityLimit = row.AngleAbilityLimit;
            chanceAbility = row.ChanceAbility;
        }
        if (playDirOwn?.rb2 == null || stickManag == null)
        {
            World.Log.Error($"The computer opponent on '{Owner.Name}' has no {(playDirOwn?.rb2 == null ? "fighter body" : "round manager")}; it stays idle.");
            return;
        }

        scanning = true;
        ScheduleRepeating(bots, Random.Range(BotTuning.Shipped.FirstScanMin, BotTuning.Shipped.FirstScanMax), ScanRate);
        decallage = BotTuning.Shipped.ProbeOffset;
        angleDirVar = Random.Range(-(int)BotTuning.Shipped.WanderLimit, (int)BotTuning.Shipped.WanderLimit);
    }

    protected override void OnEnable()
    {
        if (scanning && !IsScheduled(nameof(bots))) ScheduleRepeating(bots, ScanRate, ScanRate);
    }

    protected override void OnDisable()
    {
        // Timed calls outlive a disabled component; a disabled bot must leave the stick to whoever steers now.
        CancelScheduled(nameof(bots));
        CancelScheduled(nameof(ActiveAb));
    }

    /// <summary>One scan: probe, choose a target, steer, maybe trigger an ability, write the stick.</summary>
    public void bots()
    {
        var own = playDirOwn;
        if (own?.rb2 == null || stickManag == null) return;
        if (own.CharData is { death: true })
        {
            // A knocked-out fighter lets go of the stick and scans no more.
            own.direction = own.directionJoy = Vector2.Zero;
            own.JoystickTouch = false;
            scanning = false;
            CancelAllScheduled();
            return;
        }
        var position = own.rb2.Position;

        own.JoystickTouch = true;
        traceRayTerrain(position + decallage, -Vector2.UnitY, true);
        traceRayTerrain(position - decallage, -Vector2.UnitY, false);
        SeeSol = SeeLava = false;
        RememberSides();

        CollectCandidates(own, position);
        See = false;
        if (NearIndex.Count == 0)
        {
            own.direction = own.directionJoy = Vector2.Zero;
            if (!(World.Singletons.Get<GameManager>()?.Survival ?? false))
            {
                // Nobody left to fight: the bot is done for this round.
                scanning = false;
                CancelAllScheduled();
            }
            return;
        }
        ChooseTarget(position);

        var enemy = stickManag.targets[target];
        var d = enemy.rb2!.Position - position;
        dir = d;
        var scan = new BotScan(d, enemy.DirectionHaut > 0f, own.DirectionHaut > 0f, own.tete?.Velocity.X ?? 0f);
        own.direction = BotSteering.Steer(this, scan, own.direction, Random);

        DecideAbility(own, enemy.rb2.Position - own.rb2.Position);
        own.directionJoy = own.direction;
        if (own.direction != Vector2.Zero) own.dirPower = own.direction;
    }

    /// <summary>
    /// A terrain probe straight down from <paramref name="start"/>: lava (or a hazard on the map) and
    /// ground set the flags of that side; any other hit, or none, leaves them as they were.
    /// </summary>
    public void traceRayTerrain(Vector2 start, Vector2 direction, bool right)
    {
        if (!World.Physics.RayCast(start, direction, out var hit, BotTuning.Shipped.ProbeLength, TerrainLayers)) return;
        var o = hit.Object;
        if (o.Layer == LavaLayer || (o.Layer == PhysicsLayers.Map && o.CompareTag(Tags.Hazard)))
        {
            if (right) (LavaDroite, SolDroite, DistSolDroite) = (true, false, -1f);
            else (LavaGauche, SolGauche, DistSolGauche) = (true, false, -1f);
        }
        else if (o.CompareTag(Tags.Ground))
        {
            if (right) (LavaDroite, SolDroite, DistSolDroite) = (false, true, hit.Distance);
            else (LavaGauche, SolGauche, DistSolGauche) = (false, true, hit.Distance);
        }
    }

    /// <summary>
    /// A sight ray from <paramref name="start"/>: true when its first hit is neither lava nor ground, i.e. an
    /// enemy body (the own team's bodies are not looked at). Lava and ground on the way are noted.
    /// </summary>
    public bool traceRayStick(Vector2 start, Vector2 direction)
    {
        if (World.Physics.RayCast(start, direction, out var hit, float.PositiveInfinity, SightLayers()))
        {
            var o = hit.Object;
            var lava = o.Layer == LavaLayer;
            var ground = o.CompareTag(Tags.Ground);
            if (lava)
            {
                SeeLava = true;
                DistLava = hit.Distance;
            }
            if (ground) SeeSol = true;
            if (!lava && !ground)
            {
                TimeNoSee = 0f;
                return true;
            }
        }
        TimeNoSee += ScanRate;
        return false;
    }

    /// <summary>The release: centres the stick with the finger off, which fires the weapon, if the target is still near.</summary>
    public void ActiveAb()
    {
        if (playDirOwn == null || dir.LengthSquared() >= BotTuning.Shipped.Near) return;
        playDirOwn.direction = Vector2.Zero;
        playDirOwn.JoystickTouch = false;
    }

    /// <summary>The re-arm: abilities may be tried again.</summary>
    public void cooldownAct() => cooldown = true;

    /// <summary>Whether a probe distance shows a wall or step about body height to that side.</summary>
    public static bool InGroundWindow(float distance) =>
        distance >= BotTuning.Shipped.GroundWindowLow && distance <= BotTuning.Shipped.GroundWindowHigh;

    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action releaseCall, rearmCall;

    public BotAi()
    {
        releaseCall = ActiveAb;
        rearmCall = cooldownAct;
    }

    /// <summary>The computer treats everything on this layer as lava.</summary>
    public const int LavaLayer = PhysicsLayers.Hazard;

    private static readonly LayerMask TerrainLayers = LayerMask.Of(PhysicsLayers.Map, LavaLayer);

    private LayerMask SightLayers()
    {
        var mask = TerrainLayers;
        var ownTeam = playDirOwn?.Team ?? -1;
        for (var team = 0; team < PhysicsLayers.TeamCount; team++)
            if (team != ownTeam) mask = mask.With(PhysicsLayers.BodyLayer(team));
        return mask;
    }

    /// <summary>The history flags, in this order; the left side's miss also clears the right's lava memory.</summary>
    private void RememberSides()
    {
        if (SolDroite)
        {
            LastSolDroite = true;
            if (InGroundWindow(DistSolDroite)) LastMurDroite = true;
            LastLavaDroite = false;
        }
        else
        {
            LastLavaDroite = true;
            LastSolGauche = false;
        }

        if (SolGauche)
        {
            LastSolGauche = true;
            if (InGroundWindow(DistSolGauche)) LastMurGauche = true;
            LastLavaGauche = false;
        }
        else
        {
            LastLavaDroite = false;
            LastLavaGauche = true;
            if (LastSolDroite) LastSolGauche = LastMurGauche = false;
        }
    }

    private void CollectCandidates(PlayerDirection own, Vector2 position)
    {
        NearIndex.Clear();
        NearDist.Clear();
        var targets = stickManag!.targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var other = targets[i];
            if (other == null || other.Team == own.Team || other.rb2 == null) continue;
            NearDist.Add((other.rb2.Position - position).LengthSquared());
            NearIndex.Add(i);
        }
    }

    /// <summary>The nearest candidate in sight; when none is, the last one tried (the farthest).</summary>
    private void ChooseTarget(Vector2 position)
    {
        var targets = stickManag!.targets;
        while (NearIndex.Count > 0)
        {
            var nearest = 0;
            for (var k = 1; k < NearDist.Count; k++)
                if (NearDist[k] < NearDist[nearest]) nearest = k;
            target = NearIndex[nearest];
            NearIndex.RemoveAt(nearest);
            NearDist.RemoveAt(nearest);
            if (traceRayStick(position, targets[target].rb2!.Position - position))
            {
                See = true;
                return;
            }
        }
    }

    /// <summary>With the aim close enough and the die willing, schedules a release and the re-arm; sometimes feints.</summary>
    private void DecideAbility(PlayerDirection own, Vector2 toTarget)
    {
        if (MathX.AngleBetween(toTarget, own.direction) >= angleAbilityLimit) return;
        if (chanceAbility >= Random.Range(0, BotTuning.Shipped.AbilityDieFaces) && cooldown)
        {
            // Made once: a release is scheduled many times a round.
            Schedule(nameof(ActiveAb), releaseCall, ScanRate * BotTuning.Shipped.ReleaseDelay);
            Schedule(nameof(cooldownAct), rearmCall, BotTuning.Shipped.ReArmTime);
            cooldown = false;
        }
        if (Random.Range(0, BotTuning.Shipped.FeintDieFaces) == 0) own.direction = Random.InsideUnitCircle();
    }
}
