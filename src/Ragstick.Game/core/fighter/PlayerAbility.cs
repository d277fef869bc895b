using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The charged jump (stick held up) and, when the match allows it, the energy shield (stick held down).
/// A charge bar over the fighter shows how far either has charged.
/// </summary>
public sealed class PlayerAbility : Component
{
    // Made at the start: the jump's timed call recurs all match long.
    private Action? jumpStopCall;

    public const float JumpStick = 0.7f;
    public const float ShieldStick = -0.8f;

    /// <summary>Steps from a fighter's birth during which a jump may charge without ground contact.</summary>
    public const int StartChargeWindow = 149;

    public const int StartArmedWindow = 99;

    /// <summary>Two steps after a new ground contact (the timer starts at 100) the jump re-arms.</summary>
    public const int RearmGroundTime = 98;

    public const int ShieldGroundTime = 46;
    public const int ShieldChargeSteps = 45;
    public const int ShieldRechargeSteps = 100;
    public const int ShieldFullLife = 140;
    public const float ShieldFullSize = 6f;
    public const float ShieldWear = 1.4f;
    public const float JumpRearmDelay = 0.1f;
    public const float SoundVolume = 0.5f;
    public const int JumpTutorialStep = 3;
    public const int ShieldTutorialStep = 2;

    /// <summary>The bar's height and depth; its width shows the charge (2 is full).</summary>
    private static readonly Vector2 BarShape = new(0.27f, 1f);

    public PlayerDirection? playDir;
    public Transform? skillBar;
    public SpriteRenderer? skillInt;
    public float jumpTime;
    public int JUMP_TIME;
    public float JUMP_FORCE;
    public bool stop;
    public float shieldTime;
    public SceneObject? Shield;
    public DestroyInTime? des;
    public BouclierAbility? bouclier;
    public GameManager? GameManag;
    public int ShieldT;
    public int shieldIntensity;
    public bool delay;
    public int start;
    public AudioSource? source;
    public AudioClip? PowerJump;
    public AudioClip? PowerBlock;
    public bool ForTut;
    public TutData? Tut;

    protected override void OnStart()
    {
        jumpStopCall ??= JumpStop;
        GameManag = World.Singletons.Get<GameManager>();
        bouclier = Shield?.GetComponent<BouclierAbility>();
        des = Shield?.GetComponent<DestroyInTime>();
        // A setting below one step (or one halved by a battle mode) would never complete a charge.
        JUMP_TIME = Math.Max(1, (int)(GameManag?.jumpTime ?? 30f));
        JUMP_FORCE = GameManag?.jumpForce ?? 175f;
        source = soundEffectManag.soundSfx;
        ForTut = World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) == 0;
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        if (start <= StartArmedWindow) stop = true;
        start++;

        var y = playDir.direction.Y;
        if (!(y > JumpStick) && !(y < ShieldStick))
        {
            jumpTime = 0f;
            shieldTime = 0f;
            ShowCharge(0f);
        }

        if (playDir.ColTime == RearmGroundTime && !delay) stop = true;

        if ((playDir.ColTime > JUMP_TIME || jumpTime > 0f || start <= StartChargeWindow) && y > JumpStick) ChargeJump();

        if ((GameManag?.EnergyShield ?? true) && playDir.ColTime >= ShieldGroundTime && y < ShieldStick) ChargeShield();

        if (ShieldT > 0)
        {
            ShieldT--;
            if (playDir.RelativeCorpsPoint != null) playDir.RelativeCorpsPoint.Velocity = Vector2.Zero;
        }

        if (Shield != null && !Shield.ActiveInHierarchy)
        {
            shieldIntensity++;
            if (shieldIntensity == ShieldRechargeSteps)
            {
                if (des != null) des.timeToDesactive = ShieldFullLife;
                if (bouclier != null) bouclier.sizeMax = ShieldFullSize;
            }
        }
    }

    private void ChargeJump()
    {
        if (stop) jumpTime++;
        ShowCharge(jumpTime / JUMP_TIME * 2f);
        if (jumpTime < JUMP_TIME) return;

        jumpTime = 0f;
        playDir!.RelativeCorpsPoint?.AddForce(JUMP_FORCE * playDir.direction, ForceMode.Impulse);
        playDir.ColTime = 0;
        ShowCharge(0f);
        stop = false;
        Schedule(nameof(JumpStop), jumpStopCall ??= JumpStop, JumpRearmDelay);
        delay = true;
        PlaySound(PowerJump);
        AdvanceTutorial(JumpTutorialStep);
    }

    private void ChargeShield()
    {
        shieldTime++;
        ShowCharge(shieldTime / ShieldChargeSteps * 2f);
        if (shieldTime < ShieldChargeSteps) return;

        shieldTime = 0f;
        shieldIntensity = 0;
        // Each raise before a full recharge lasts and grows less, but always at least one step.
        if (des != null) des.timeToDesactive = Math.Max(1, (int)(des.timeToDesactive / ShieldWear));
        if (bouclier != null) bouclier.sizeMax /= ShieldWear;
        if (Shield != null)
        {
            if (playDir!.RelativeCorpsPoint is { } at) Shield.Transform.Position = new Vector3(at.Position, Shield.Transform.Position.Z);
            if (playDir.Team is >= 0 and < PhysicsLayers.TeamCount) Shield.Layer = PhysicsLayers.HeldLayer(playDir.Team);
            Shield.SetActive(false);
            Shield.SetActive(true);
        }
        ShowCharge(0f);
        PlaySound(PowerBlock);
        AdvanceTutorial(ShieldTutorialStep);
    }

    /// <summary>Clears the jump's re-arm delay.</summary>
    public void JumpStop() => delay = false;

    private void ShowCharge(float fill)
    {
        if (skillBar != null) skillBar.LocalScale = new Vector3(fill, BarShape.X, BarShape.Y);
        if (skillInt != null) skillInt.Color = new Color(1f, 1f, 1f, fill);
    }

    private void PlaySound(AudioClip? clip)
    {
        source = soundEffectManag.Live(source);
        if (clip != null) source?.PlayOneShot(clip, SoundVolume);
    }

    private void AdvanceTutorial(int step)
    {
        if (ForTut && GameManag is { TutCall: true } && Tut is { } tut && tut.TutValue == step) tut.NextTut();
    }
}
