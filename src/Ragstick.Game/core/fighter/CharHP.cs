using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A fighter's health (1 full, 0 or less dead), team layers and timed states. Every operation acts at
/// once; the reversals of the timed states are timed calls on this component, reached by name.
/// </summary>
public sealed class CharHP : Component
{
    /// <summary>An amount above this kills outright, whatever the damage multiplier.</summary>
    public const float LethalAmount = 15f;

    /// <summary>Health set when an outright kill lands.</summary>
    public const float KilledHealth = -1f;

    /// <summary>In the map editor's test play health that falls below this is set back to full.</summary>
    public const float EditorRefillBelow = 0.01f;

    /// <summary>Damage multiplier while grown.</summary>
    public const float GrownDamageFactor = 0.8f;

    /// <summary>Growing and shrinking leave a damage multiplier at or below this (damage off) alone.</summary>
    public const float DamageOffThreshold = 0.1f;

    public const float ShrinkFactor = 0.75f;
    public const float GrowFactor = 1.5f;

    /// <summary>Speed factor while grown.</summary>
    public const float GrownSpeedFactor = 0.75f;

    public const float MutateMinFactor = 0.8f;
    public const float MutateMaxFactor = 2f;

    /// <summary>Seconds from death to colliders off, and to bodies and sprites off.</summary>
    public const float CollidersOffDelay = 3f;
    public const float BodiesOffDelay = 6f;

    /// <summary>Scale and health of the boss in a boss fight when the remote setting asks for it.</summary>
    public const float BossScale = 0.8f;
    public const float BossHealth = 0.5f;

    public int TeamP;
    public float Hp = 1f;
    public Body? corps;
    public float damRedu = 1f;
    public Component[] scriptRemove = Array.Empty<Component>();
    public Body[] allRb = Array.Empty<Body>();
    public CollisionWeapon? colWeap;
    public SceneObject? bout;
    public barre? barreHp;
    public PlayerDirection? playerData;

    /// <summary>Growths not yet undone, and the damage factor from before the first of them.</summary>
    private int growths;
    private float damageBeforeGrowth = 1f;

    // Filled afresh at each use and shared by the fighters of the thread's world (a world runs on one thread), made
    // with room for a fighter with its weapon and shots at its first start: a death or a timed state allocates no list.
    private const int ListRoom = 128;
    [ThreadStatic] private static List<Body>? bodies;
    [ThreadStatic] private static List<Collider>? colliders;
    [ThreadStatic] private static List<SpriteRenderer>? sprites;

    // Made with the fighter (a copy gets its own): these timed calls recur all match long, and the first of each
    // may come at any time of it.
    private readonly Action deathStep1Call, deathStep2Call, removeStunCall, paralyseReverseCall, smallerReverseCall, biggerReverseCall;

    public CharHP()
    {
        deathStep1Call = DeathStep1;
        deathStep2Call = DeathStep2;
        removeStunCall = RemoveStun;
        paralyseReverseCall = ParalyseReverse;
        smallerReverseCall = SmallerReverse;
        biggerReverseCall = BiggerReverse;
    }

    public TournateState? stunTurn;
    public congelation? congel;
    public bool death;
    public bool stun;
    public GameManager? gManag;
    public bool bot;
    public bool Survival;
    public bool mapEditor;
    public bool BossChecker;

    private int Mode => gManag?.Mode ?? GameManager.instance?.Mode ?? GameModes.None;

    protected override void OnStart()
    {
        bodies ??= new List<Body>(ListRoom);
        colliders ??= new List<Collider>(ListRoom);
        sprites ??= new List<SpriteRenderer>(ListRoom);
        gManag = GameManager.instance;
        if (gManag == null) World.Log.Error($"{Owner.Name}: no game state in the scene; health runs on its defaults.");
        if (gManag is { HealthBar: false, Mode: not GameModes.Survival }) damRedu = 0f;

        if (Mode != GameModes.MapEditorTest)
        {
            if (StickmanManag.Instance is { } round && playerData != null) round.targets.Add(playerData);
            else World.Log.Error($"{Owner.Name}: no round manager or control record; the fighter is not counted in the round.");
        }

        if (Mode == GameModes.BossFight && BossChecker && (FirebaseManager.instance?.BossFight ?? false))
        {
            // z keeps its scale: it orders the parts' drawing, and a flat z would stack them all at one depth.
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(BossScale * s.X, BossScale * s.X, s.Z);
            Hp = BossHealth;
        }
    }

    /// <summary>Puts the fighter on its team's layers and records its team and kind of player.</summary>
    public void InitPlayer(int team, int type)
    {
        TeamP = team;
        if (team is >= 0 and < PhysicsLayers.TeamCount)
        {
            if (bout != null) bout.Layer = PhysicsLayers.HeldLayer(team);
            var bodyLayer = PhysicsLayers.BodyLayer(team);
            foreach (var body in allRb)
                if (body != null) body.Owner.Layer = bodyLayer;
        }
        else World.Log.Error($"{Owner.Name}: team {team} is not 0 to 3; the fighter keeps its layers.");

        if (colWeap != null && playerData != null)
        {
            colWeap.Enabled = true;
            colWeap.TakeTeam(team);
            colWeap.ChangeExplosMask(playerData);
            colWeap.Enabled = false;
            if (colWeap.impact != null) colWeap.Owner.Layer = colWeap.impact.Owner.Layer;
        }

        if (playerData != null)
        {
            playerData.Team = team;
            playerData.Type = type;
        }
    }

    /// <summary>
    /// Damage dealt by a team's weapon, shot or what it left lying about (<paramref name="team"/>; null for what
    /// belongs to no team, such as the map's hazards): a fighter of that team takes none, whatever layer the hit
    /// came from.
    /// </summary>
    public void ApplyDamageFrom(int? team, float amount)
    {
        if (team == TeamP) return;
        ApplyDamage(amount);
    }

    /// <summary>
    /// Takes <paramref name="amount"/> of health (scaled by <see cref="damRedu"/>; negative heals up to
    /// full); an amount above 15 kills outright. Decides death and takes the fighter out of the round.
    /// </summary>
    public void ApplyDamage(float amount)
    {
        if (float.IsNaN(amount))
        {
            World.Log.Error($"{Owner.Name}: damage of NaN ignored.");
            return;
        }

        var hp = amount > LethalAmount ? KilledHealth : Hp - damRedu * amount;
        if (hp < EditorRefillBelow && mapEditor) hp = 1f;
        Hp = hp;

        if (!bot && barreHp != null) barreHp.ChangeHP(Hp);

        if (Hp > 1f)
        {
            Hp = 1f;
            return;
        }

        if (Hp > 0f || death || bot) return;
        if (!Survival && Mode != GameModes.MapEditorTest) Die();
        else if (Survival) DieInSurvival();
    }

    private void Die()
    {
        DisableScripts();
        death = true;

        if (Mode != GameModes.Survival) CountFight();

        var round = StickmanManag.Instance;
        if (round != null)
        {
            if (playerData != null) round.targets.Remove(playerData);
            round.StickmanRemoved();
        }

        if (Owner.GetComponentInChildren<WEAPON_CLASS>() is { } weapon) weapon.Enabled = false;

        if (round is { targets.Count: > 0 })
        {
            Schedule(nameof(DeathStep1), deathStep1Call, CollidersOffDelay);
            Schedule(nameof(DeathStep2), deathStep2Call, BodiesOffDelay);
        }
    }

    private void CountFight()
    {
        var prefs = World.Storage.Preferences;
        var count = prefs.GetInt(StoredKeys.FightCounter, 0) + 1;
        if (gManag != null) gManag.nombreParty = count;
        prefs.SetInt(StoredKeys.FightCounter, count);
    }

    private void DieInSurvival()
    {
        death = true;
        if (World.FindFirst<SurvivorMapGeneration>() is { } survival) survival.endGame();
        else World.Log.Error($"{Owner.Name}: a survival fighter died but no survival map is running.");
    }

    /// <summary>Stuns the fighter: its control components stop for <paramref name="seconds"/>.</summary>
    public void stunAct(float seconds)
    {
        DisableScripts();
        stun = true;
        Schedule(nameof(RemoveStun), removeStunCall, seconds);
    }

    public void RemoveStun()
    {
        if (Hp > 0f)
            foreach (var c in scriptRemove)
                if (c != null) c.Enabled = true;
        stun = false;
    }

    public void StunTurnante(float seconds)
    {
        if (stunTurn != null) stunTurn.ActivStun(seconds);
        else World.Log.Error($"{Owner.Name}: no spin state; spin ignored.");
    }

    public void congelat(int steps)
    {
        if (congel != null) congel.ActivCongel(steps);
        else World.Log.Error($"{Owner.Name}: no freeze state; freeze ignored.");
    }

    /// <summary>Locks every body's rotation for <paramref name="seconds"/>; with <paramref name="stop"/> also stops them.</summary>
    public void ParalyseReverseTimer(float seconds, bool stop)
    {
        foreach (var body in Bodies())
        {
            body.FreezeRotation = true;
            if (!stop) continue;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        Schedule(nameof(ParalyseReverse), paralyseReverseCall, seconds);
    }

    public void ParalyseReverse()
    {
        foreach (var body in Bodies()) body.Constraints = BodyConstraints.None;
    }

    /// <summary>Shrinks the fighter (not its weapon): mass and size × 0.75.</summary>
    public void Smaller()
    {
        foreach (var body in Bodies())
        {
            if (IsWeapon(body)) continue;
            body.Mass *= ShrinkFactor;
            body.Transform.LocalScale *= ShrinkFactor;
        }
    }

    public void SmallerReverseTimer(float seconds) => Schedule(nameof(SmallerReverse), smallerReverseCall, seconds);

    /// <summary>Undoes one <see cref="Smaller"/>: the factor is divided back out. The damage factor was not touched, so it is left as it is.</summary>
    public void SmallerReverse()
    {
        foreach (var body in Bodies())
        {
            if (IsWeapon(body)) continue;
            body.Mass /= ShrinkFactor;
            body.Transform.LocalScale /= ShrinkFactor;
        }
    }

    /// <summary>
    /// Grows the fighter (not its weapon): size × 1.5, slower, and it takes less damage. The damage factor it had
    /// before its first growth (a battle mode's, say) is kept for the last <see cref="BiggerReverse"/>.
    /// </summary>
    public void Bigger()
    {
        if (growths++ == 0) damageBeforeGrowth = damRedu;
        if (damRedu > DamageOffThreshold) damRedu = GrownDamageFactor;
        if (playerData != null) playerData.speed *= GrownSpeedFactor;
        foreach (var body in Bodies())
            if (!IsWeapon(body)) body.Transform.LocalScale *= GrowFactor;
    }

    public void BiggerReverseTimer(float seconds) => Schedule(nameof(BiggerReverse), biggerReverseCall, seconds);

    /// <summary>Undoes one <see cref="Bigger"/>: size and speed divide the factors back out; the last one gives back the damage factor.</summary>
    public void BiggerReverse()
    {
        if (growths > 0 && --growths == 0) RestoreDamageFactor();
        if (playerData != null) playerData.speed /= GrownSpeedFactor;
        foreach (var body in Bodies())
            if (!IsWeapon(body)) body.Transform.LocalScale /= GrowFactor;
    }

    /// <summary>Scales every body of the fighter, weapon included, by its own random factor.</summary>
    public void Mutate()
    {
        foreach (var body in Bodies())
            body.Transform.LocalScale *= Random.Range(MutateMinFactor, MutateMaxFactor);
    }

    /// <summary>First step after death: the corpse stops touching anything.</summary>
    public void DeathStep1()
    {
        var all = colliders ??= new List<Collider>(ListRoom);
        GetComponentsInChildren(all);
        foreach (var collider in all) collider.Enabled = false;
        all.Clear();
    }

    /// <summary>Second step after death: bodies stop, body-part sprites vanish, everything else drawn is put away.</summary>
    public void DeathStep2()
    {
        foreach (var body in Bodies()) body.Simulated = false;
        var all = sprites ??= new List<SpriteRenderer>(ListRoom);
        GetComponentsInChildren(all);
        foreach (var sprite in all)
        {
            if (IsBodyLayer(sprite.Owner.Layer)) sprite.Enabled = false;
            else sprite.Owner.SetActive(false);
        }
        all.Clear();
    }

    private void DisableScripts()
    {
        foreach (var c in scriptRemove)
            if (c != null) c.Enabled = false;
    }

    private void RestoreDamageFactor()
    {
        if (damRedu > DamageOffThreshold) damRedu = damageBeforeGrowth;
    }

    private static bool IsBodyLayer(int layer)
    {
        for (var team = 0; team < PhysicsLayers.TeamCount; team++)
            if (PhysicsLayers.BodyLayer(team) == layer) return true;
        return false;
    }

    /// <summary>The fighter's bodies now, in the shared list (valid until the next call).</summary>
    private List<Body> Bodies()
    {
        var all = bodies ??= new List<Body>(ListRoom);
        GetComponentsInChildren(all);
        return all;
    }

    private static bool IsWeapon(Body body) => body.Owner.CompareTag(Tags.Weapon);
}
