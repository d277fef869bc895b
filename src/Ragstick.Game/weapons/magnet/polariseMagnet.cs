using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's polarity switch: a field round the magnet pulls the other teams in from the activation on; the
/// magnet's first contact starts the switch, and 0.2 s later the field pushes them away until the ability ends
/// (one switch per activation). Meanwhile the magnet and its arm keep turning to the stick, and a falling fighter
/// falls at half speed. It lives on the magnet's object, whose contacts it receives.
/// </summary>
public sealed class polariseMagnet : WeaponAbility
{
    public const float SoundVolume = 0.4f;

    /// <summary>Seconds from the contact to the field pushing.</summary>
    public const float SwitchDelay = 0.2f;

    /// <summary>Where the field sits under the magnet.</summary>
    public static readonly Vector3 FieldPoint = new(0f, -0.22f, 0f);

    public magnetCont? magn;
    public Body? rbMagn;
    public AudioClip? magnAttire, magnEloigne;

    /// <summary>The field's strength: pulling while negative, pushing while positive.</summary>
    public float powerMagn;

    /// <summary>Degrees added to the stick's angle when the magnet and the arm turn.</summary>
    public float rotCor;

    public SceneObject? Flow;
    public PointForceField? aef;
    public SpriteRenderer? spChamp;

    /// <summary>The field's colour while pulling (0) and pushing (1).</summary>
    public Color[] colCh = [Color.White, Color.White];

    /// <summary>The polarity has already been switched in this activation.</summary>
    public bool contact;

    public SceneObject? attract, reject;

    /// <summary>Its timed calls, made once rather than at every use.</summary>
    private Action? polaritySwitch;

    protected override void OnCreate() => polaritySwitch = chPolEff;

    protected override void MakeCopies(int type)
    {
        Flow = CopyTied(type, Owner, rbMagn, "it shows no field", FieldPoint);
        aef = Flow?.GetComponentInChildren<PointForceField>(includeInactive: true);
        spChamp = Flow?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        attract = Flow is { ChildCount: > 1 } ? Flow.GetChild(1) : null;
        reject = Flow is { ChildCount: > 2 } ? Flow.GetChild(2) : null;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        CancelScheduled(nameof(chPolEff));
        PlayOnce(magnAttire, SoundVolume);
        Flow?.SetActive(true);
        attract?.SetActive(true);
        reject?.SetActive(false);
        if (spChamp != null) spChamp.Color = colCh[0];
        if (aef != null) aef.ForceMagnitude = -powerMagn;
        contact = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Enabled) inversePol();
    }

    /// <summary>Starts the switch to pushing, once per activation.</summary>
    public void inversePol()
    {
        if (contact) return;
        contact = true;
        PlayOnce(magnEloigne, SoundVolume);
        Schedule(nameof(chPolEff), polaritySwitch!, SwitchDelay);
    }

    /// <summary>Completes the switch: the field pushes.</summary>
    public void chPolEff()
    {
        if (aef != null) aef.ForceMagnitude = powerMagn;
        if (spChamp != null) spChamp.Color = colCh[1];
        attract?.SetActive(false);
        reject?.SetActive(true);
    }

    protected override void OnStep()
    {
        time--;
        if (time <= 0)
        {
            Enabled = false;
            Flow?.SetActive(false);
        }
        if (playDir == null) return;
        var angle = WeaponCycle.AimDegrees(playDir.dirPower, rotCor);
        rbMagn?.MoveRotation(angle);
        if (Arm is { } arm) arm.MoveRotation(angle);
        if (playDir.AvanceCorps is { } body && body.Velocity.Y < 0f)
            body.Velocity = new Vector2(body.Velocity.X, body.Velocity.Y / 2f);
    }

    /// <summary>The arm on the magnet's side, when the magnet hangs on a hand.</summary>
    private Body? Arm
    {
        get
        {
            if (magn?.rbAttached is not { } hand || playDir == null) return null;
            for (var side = 0; side < playDir.mainsR.Length && side < playDir.BrasR.Length; side++)
                if (playDir.mainsR[side] == hand) return playDir.BrasR[side];
            return null;
        }
    }
}
