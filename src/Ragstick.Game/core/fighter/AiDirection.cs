using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The simple computer steering (survival enemies among others): every 0.8 s a weighted draw between chasing a
/// target, wandering, a shield charge and a jump charge, and 0.1 s later maybe a release of the stick, which
/// fires the weapon. It writes only the fighter's <see cref="PlayerDirection.direction"/>.
/// </summary>
public sealed class AiDirection : Component
{
    // Made with the component (a copy gets its own), so no use of it, however late, makes one.
    private readonly Action avoidEndCall, weaponAbilityCall, afterAbilityCall;

    public AiDirection()
    {
        avoidEndCall = AvoidEnd;
        weaponAbilityCall = WeaponAbility;
        afterAbilityCall = afterAbility;
    }

    public const float InitDelay = 0.02f;
    public const float WeaponTypeDelay = 0.05f;
    public const float FirstChoiceDelay = 0.06f;
    public const float ChoiceInterval = 0.8f;
    public const float AbilityDelay = 0.1f;
    public const float AfterAbilityDelay = 0.1f;
    public const float AvoidTime = 1.2f;

    /// <summary>The skill every survival enemy plays at.</summary>
    public const int SurvivalLevel = 5;

    /// <summary>Squared distance to the player under which the fighter counts as near.</summary>
    public const float NearDistance = 200f;

    /// <summary>The chase aim outside survival wobbles by up to this much over 24 × level + 50.</summary>
    public const float AimJitter = 30f;
    public const float AimSteadiness = 24f;
    public const float AimSteadinessBase = 50f;

    /// <summary>The ability die: a face from 1 to this at most the level fires.</summary>
    public const int AbilityDieFaces = 10;

    public int Level = SimpleBotTuning.Shipped.ChaserLevel;
    public int R_Cherche;
    public int R_Random;
    public int R_Shield;
    public int R_Jump;
    public Vector2 DirPlayer;
    public PlayerDirection? Playdir;
    public bool OnePlayerOrSurvival;
    public Transform? PlayerOne;
    public Human[] OtherStickman = Array.Empty<Human>();
    public bool IsAvoiding;
    public bool Close;
    public bool Range;
    public bool Escape;
    public bool IsFollowing;
    public bool near;
    public bool AI_SurvivalMode;

    private GameManager? manager;

    private bool IsSurvivalMatch => manager?.Mode == GameModes.Survival;

    protected override void OnStart()
    {
        Playdir ??= GetComponent<PlayerDirection>();
        manager = GameManager.instance;
        Schedule(InitAi, InitDelay);
        Schedule(WeaponType, WeaponTypeDelay);
        ScheduleRepeating(ChooseMove, FirstChoiceDelay, ChoiceInterval);
    }

    /// <summary>
    /// A computer fighter outside survival chases <see cref="PlayerOne"/>; anything else (a survival enemy, or any
    /// fighter in survival) chases the humans at the survival level.
    /// </summary>
    public void InitAi()
    {
        OnePlayerOrSurvival = Playdir?.AI ?? false;
        if (OnePlayerOrSurvival && !IsSurvivalMatch) return;
        OtherStickman = World.FindAll<Human>().ToArray();
        Level = SurvivalLevel;
        AI_SurvivalMode = true;
    }

    /// <summary>The weapon class of the fighter's weapon (the second slot's choice), outside survival only.</summary>
    public void WeaponType()
    {
        if (!OnePlayerOrSurvival || IsSurvivalMatch) return;
        var number = manager?.weaponR ?? 0;
        if (number == 0) number = (World.FindFirst<weaponChoose>()?.Choose2 ?? -1) + 1;
        if (number < 1 || !WeaponTable.Classic.IsValid(number - 1)) return;
        var entry = WeaponTable.Classic.Entries[number - 1];
        Close = entry.Bot == BotWeaponClass.Melee;
        Range = entry.Bot == BotWeaponClass.Ranged;
        Escape = entry.Escape;
    }

    /// <summary>Called by the danger watch right after it has steered the fighter away from a danger.</summary>
    public void WaitForAvoid()
    {
        IsAvoiding = true;
        if (!Escape) IsFollowing = false;
        Schedule(nameof(AvoidEnd), avoidEndCall, AvoidTime);
    }

    public void AvoidEnd() => IsAvoiding = false;

    /// <summary>The weighted choice between chase, wander, shield charge and jump charge; the release follows 0.1 s later.</summary>
    public void ChooseMove()
    {
        if (!AI_SurvivalMode && PlayerOne != null)
            near = Vector2.DistanceSquared(PlayerOne.Position2D, OwnPosition) < NearDistance;
        SetWeights(manager?.EnergyShield ?? true);
        Schedule(nameof(WeaponAbility), weaponAbilityCall, AbilityDelay);
        if (IsAvoiding || Playdir == null) return;

        var total = R_Cherche + R_Random + R_Shield + R_Jump;
        if (total <= 0) return;
        var r = Random.Range(0, total);
        if (r <= R_Cherche)
        {
            IsFollowing = true;
            Chase();
        }
        else if (r <= R_Cherche + R_Random) Wander(Random.InsideUnitCircle());
        else if (r <= R_Cherche + R_Random + R_Shield) Wander(new Vector2(0f, -1f));
        else Wander(new Vector2(0f, 1f));
    }

    /// <summary>A choice's weight at a level: <c>PerLevel × level + Base</c>.</summary>
    private readonly record struct LevelWeight(int PerLevel, int Base)
    {
        public int At(int level) => PerLevel * level + Base;
    }

    /// <summary>The weights of one energy-shield setting; a near fighter charges its shield and jumps with the other pair.</summary>
    private sealed record WeightTable(LevelWeight Chase, LevelWeight Wander, LevelWeight ShieldFar, LevelWeight ShieldNear,
        LevelWeight JumpFar, LevelWeight JumpNear);

    private static readonly WeightTable WithoutEnergyShield = new(new(6, 20), new(-3, 30), new(-2, 20), new(-1, 20), new(-1, 20), new(-2, 20));
    private static readonly WeightTable WithEnergyShield = new(new(5, 30), new(-5, 50), new(1, 0), new(2, 0), new(-1, 20), new(-2, 20));

    /// <summary>The four weights of a choice at the current level, setting and distance.</summary>
    private void SetWeights(bool energyShield)
    {
        var table = energyShield ? WithEnergyShield : WithoutEnergyShield;
        R_Cherche = table.Chase.At(Level);
        R_Random = table.Wander.At(Level);
        R_Shield = (near ? table.ShieldNear : table.ShieldFar).At(Level);
        R_Jump = (near ? table.JumpNear : table.JumpFar).At(Level);
        if (AI_SurvivalMode) R_Shield = R_Jump = 0;
    }

    private void Wander(Vector2 direction)
    {
        IsFollowing = false;
        Playdir!.direction = direction;
    }

    private void Chase()
    {
        if (OnePlayerOrSurvival && !IsSurvivalMatch)
        {
            if (PlayerOne == null) return;
            var jitter = new Vector2(Random.Range(-AimJitter, AimJitter), Random.Range(-AimJitter, AimJitter));
            Playdir!.direction = MathX.NormalizedOrZero(PlayerOne.Position2D - OwnPosition + jitter / (AimSteadiness * Level + AimSteadinessBase));
            DirPlayer = Playdir.direction;
            return;
        }
        if (PickTarget() is { } target) Playdir!.direction = MathX.NormalizedOrZero(FighterPosition(target.Owner) - OwnPosition);
    }

    /// <summary>One of the human fighters still there, each as likely as the others; null when there is none.</summary>
    private Human? PickTarget()
    {
        var count = 0;
        foreach (var h in OtherStickman)
            if (Exists(h)) count++;
        if (count == 0) return null;
        var pick = Random.Range(0, count);
        foreach (var h in OtherStickman)
            if (Exists(h) && pick-- == 0) return h;
        return null;
    }

    private static bool Exists(Human? h) => h is { IsDestroyed: false } && h.Owner.ActiveInHierarchy;

    /// <summary>Releases the stick (which fires the weapon) while chasing, by chance of the level and the weapon's class.</summary>
    public void WeaponAbility()
    {
        if (!IsFollowing || Playdir == null) return;
        if (Random.Range(1, AbilityDieFaces + 1) > Level) return;
        if (!(Range || (Close && near) || (Escape && IsAvoiding))) return;
        IsFollowing = false;
        Playdir.direction = Vector2.Zero;
        Schedule(nameof(afterAbility), afterAbilityCall, AfterAbilityDelay);
    }

    public void afterAbility()
    {
        if (Playdir != null) Playdir.direction = DirPlayer;
    }

    private Vector2 OwnPosition => Playdir?.corpsR?.Position ?? Transform.Position2D;

    /// <summary>Where a fighter is: its torso when it has one (its root stays where it was put).</summary>
    private static Vector2 FighterPosition(SceneObject fighter) =>
        fighter.GetComponent<PlayerDirection>()?.corpsR?.Position ?? fighter.Transform.Position2D;
}
