using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The root of one arena fighter: its health, team, weapon and skins, its movement and input switched on and off
/// by the match, the damage it takes and the knock-out that follows (colliders off after 3 s, bodies stopped and
/// pictures hidden 6 s later).
/// </summary>
public sealed class S_PlayerController : Component
{
    /// <summary>An amount above this knocks out at once, whatever the damage reduction.</summary>
    public const float KnockOutAmount = 15f;

    public const float KnockedOutHealth = -1f;
    public const float FullHealth = 1f;

    /// <summary>Seconds from the knock-out to the colliders going off, then to the bodies stopping.</summary>
    public const float CollidersOffDelay = 3f;
    public const float BodiesOffDelay = 6f;

    /// <summary>The settings a fighter plays by when no arena root holds the stored ones: the records' own first values.</summary>
    private static readonly S_Data_GameSettings NewSettings = new();

    public S_PlayerSkinManager? skinManager;
    public S_AIController? aiController;
    public float DamageReduction = 1f;
    public HPBar? HPBar;
    public Transform? Head;
    public Body? HeadRb;
    public Body? Body;
    public Body? RightArmRb;
    public Body? LeftArmRb;
    public Body? RightHandRb;
    public Body? LeftHandRb;
    public Body? RightFootRb;
    public Body? LeftFootRb;
    public Body[] AllRigidbodies = [];
    public Collider[] AllColliders = [];
    public SceneObject? Bout;
    public S_PlayerInput? Input;
    public S_PlayerMovement? Movement;
    public SceneObject? ScoreHolder;
    public TextRenderer? ScoreText;

    /// <summary>The fighter turned (raised by its movement).</summary>
    public event Action<DirectionX>? OnDirectionXChange;

    public Color scoreColor;

    /// <summary>The label's text for each team.</summary>
    public string[] scoreTexts = [];

    private int team;
    private bool destroyed;
    private S_Weapon? weapon;
    private float hp = FullHealth;

    public int Team => team;
    public float HP => hp;
    public bool IsBot => aiController is { Enabled: true };
    public S_Weapon? Weapon => weapon;

    /// <summary>Health ran out once: the knock-out has begun.</summary>
    public bool Destroyed => destroyed;

    public bool Gravity => Rules.Gravity;
    public bool EnergyShield => Rules.EnergyShield;

    /// <summary>The match rules the fighters play by: the arena root's stored game settings.</summary>
    public static S_Data_GameSettings Rules => S_GameManager.Instance?.dataManager?.GameSettings ?? NewSettings;

    private IArenaMatch? Match => World.Singletons.Get<IArenaMatch>();

    /// <summary>Sets the fighter up after it is placed: team, full health, skins, weapon, layers, label, computer control and bar.</summary>
    public void PlayerInit(SO_Skin_Head? headSkin, SO_Skin_UpperBody? upperBodySkin, SO_Skin_LowerBody? lowerBodySkin, Color colour,
        SceneObject? weaponTemplate, int teamIndex, bool isBot)
    {
        team = teamIndex;
        hp = FullHealth;
        if (skinManager != null)
        {
            skinManager.Init(this, headSkin, upperBodySkin, lowerBodySkin, colour);
            OnDirectionXChange += skinManager.OnDirectionXChange;
        }
        InitializeWeapon(weaponTemplate);
        SetTeamLayers(teamIndex);
        ShowScore();
        if (aiController != null)
        {
            if (isBot && Movement != null) aiController.Init(Movement, AIDifficulty.Easy, Targets());
            else aiController.Enabled = false;
        }
        HPBar?.Init(hp, Match?.HealthBar ?? true);
    }

    private IEnumerable<S_PlayerMovement> Targets()
    {
        if (Match?.PlayerController?.Movement is { } player) yield return player;
    }

    /// <summary>Puts a copy of <paramref name="template"/> in the right hand; none leaves the fighter unarmed (logged).</summary>
    public void InitializeWeapon(SceneObject? template)
    {
        if (template == null)
        {
            World.Log.Warning($"{Owner.Name}: no weapon template; the fighter fights unarmed.");
            return;
        }
        var copy = World.Instantiate(template, Owner);
        weapon = copy.GetComponent<S_Weapon>();
        if (weapon == null || RightHandRb == null)
        {
            World.Log.Error($"{Owner.Name}: '{template.Name}' is no arena weapon, or the fighter has no right hand; it is not equipped.");
            weapon = null;
            copy.Destroy();
            return;
        }
        weapon.InitWeapon(this, RightHandRb, team, S_Weapon.MainHand);
    }

    /// <summary>The team's layers: <see cref="Bout"/> on its held-weapon layer, every body on its body layer; a team outside 0 to 3 puts the bodies on layer 0.</summary>
    public void SetTeamLayers(int teamIndex)
    {
        var known = teamIndex is >= 0 and < PhysicsLayers.TeamCount;
        if (known && Bout != null) Bout.Layer = PhysicsLayers.HeldLayer(teamIndex);
        var layer = known ? PhysicsLayers.BodyLayer(teamIndex) : PhysicsLayers.Default;
        foreach (var body in AllRigidbodies) body.Owner.Layer = layer;
        if (Movement != null) Movement.Team = teamIndex;
    }

    public void ShowScore()
    {
        ScoreHolder?.SetActive(true);
        if (ScoreText == null) return;
        ScoreText.Color = scoreColor;
        ScoreText.Text = team >= 0 && team < scoreTexts.Length ? scoreTexts[team] : "";
    }

    public void HideScore() => ScoreHolder?.SetActive(false);

    /// <summary>The fight starts for this fighter: arms and hands swing free, and the movement runs.</summary>
    public void EnableMovement()
    {
        foreach (var body in ArmsAndHands()) body.Constraints = BodyConstraints.None;
        Movement?.Init(this);
        HideScore();
    }

    /// <summary>Holds the fighter where it is: bodies still, arms and hands unturning, the head fixed.</summary>
    public void DisableMovement()
    {
        foreach (var body in AllRigidbodies)
            if (body.BodyType != BodyType.Static) body.Velocity = Vector2.Zero;
        foreach (var body in ArmsAndHands()) body.FreezeRotation = true;
        if (HeadRb != null) HeadRb.BodyType = BodyType.Static;
    }

    private IEnumerable<Body> ArmsAndHands()
    {
        foreach (var body in (Body?[])[RightArmRb, LeftArmRb, RightHandRb, LeftHandRb])
            if (body != null) yield return body;
    }

    /// <summary>The human player's stick, on the stored side, drives the fighter from now on.</summary>
    public void EnableInput()
    {
        if (Match?.Joysticks is not { } joysticks)
        {
            World.Log.Error($"{Owner.Name}: the match has no joysticks; the fighter takes no input.");
            return;
        }
        var side = S_GameManager.Instance?.dataManager?.SettingsData.JoystickType ?? new S_Data_SettingsData().JoystickType;
        if (joysticks.GetJoystick(side) is not { } stick)
        {
            World.Log.Error($"{Owner.Name}: the match has no {side} stick; the fighter takes no input.");
            return;
        }
        Input?.Enable(this, joysticks, stick);
    }

    public void DisableInput() => Input?.Disable();

    public void DisableBot() => aiController?.Disable();

    /// <summary>The stick's direction (at most 0.25 long) and touch; a knocked-out fighter only lets go.</summary>
    public void ApplyInput(Vector3 direction, bool touching)
    {
        if (Movement == null) return;
        if (hp < 0f) Movement.ResetMovementParams();
        else Movement.ApplyPlayerInput(direction, touching);
    }

    /// <summary>
    /// Takes <paramref name="amount"/> times the damage reduction off the health; an amount above 15 knocks out at once,
    /// a negative one heals up to full. The first time health reaches 0 the knock-out begins, and the running fight
    /// hears of it.
    /// </summary>
    public void ApplyDamage(float amount)
    {
        if (float.IsNaN(amount))
        {
            World.Log.Error($"{Owner.Name}: damage of NaN ignored.");
            return;
        }
        hp -= DamageReduction * amount;
        if (amount > KnockOutAmount) hp = KnockedOutHealth;
        else if (hp > FullHealth) hp = FullHealth;
        HPBar?.ChangeHP(hp);

        if (hp > 0f || destroyed) return;
        destroyed = true;
        var match = Match;
        if (match is { Players.Count: > 0 }) StartRoutine(KnockOut());
        if (match is { IsGameStarted: true }) match.PlayerDestroyed(this);
        if (weapon != null) weapon.Enabled = false;
    }

    private IEnumerator KnockOut()
    {
        yield return Wait.Seconds(CollidersOffDelay);
        DeathStep1();
        yield return Wait.Seconds(BodiesOffDelay);
        DeathStep2();
    }

    public void DisableAllColliders() => SetColliders(false);

    public void EnableAllColliders() => SetColliders(true);

    private void SetColliders(bool on)
    {
        foreach (var collider in AllColliders) collider.Enabled = on;
        if (weapon == null) return;
        foreach (var collider in weapon.Colliders) collider.Enabled = on;
    }

    /// <summary>The knocked-out fighter stops touching anything.</summary>
    public void DeathStep1() => DisableAllColliders();

    /// <summary>The knocked-out fighter's bodies stop; its body pictures are switched off and everything else it draws put away.</summary>
    public void DeathStep2()
    {
        foreach (var body in AllRigidbodies) body.Simulated = false;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
        {
            if (PhysicsLayers.TeamOfBodyLayer(sprite.Owner.Layer) >= 0) sprite.Enabled = false;
            else sprite.Owner.SetActive(false);
        }
    }

    public void DespawnWeapon()
    {
        if (weapon == null) return;
        weapon.Owner.Destroy();
        weapon = null;
    }

    /// <summary>Every body under the fighter stops turning (and with <paramref name="stopMotion"/> stops) for <paramref name="seconds"/>.</summary>
    public void ParalyseReverseTimer(float seconds, bool stopMotion)
    {
        StartRoutine(ParalyseReverse(seconds));
        foreach (var body in GetComponentsInChildren<Body>())
        {
            body.FreezeRotation = true;
            if (stopMotion) body.Velocity = Vector2.Zero;
        }
    }

    private IEnumerator ParalyseReverse(float seconds)
    {
        yield return Wait.Seconds(seconds);
        foreach (var body in GetComponentsInChildren<Body>()) body.Constraints = BodyConstraints.None;
    }

    /// <summary>The movement turned the fighter.</summary>
    internal void RaiseDirectionXChange(DirectionX direction) => OnDirectionXChange?.Invoke(direction);
}
