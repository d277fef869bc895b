using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>
/// The light: a cone switched on below the torch, whose turn is held for <see cref="SteadySteps"/> steps; after
/// that the cone blinks, <see cref="BlinkSteps"/> steps off and as many on, until the ability ends.
/// </summary>
public sealed class flashLightAb2 : WeaponAbility
{
    public const int SteadySteps = 20;
    public const int BlinkSteps = 10;

    /// <summary>The cone sits below the torch by its own length over this.</summary>
    public const float ConeOffsetDivisor = 1.105f;

    public AudioClip? lightSound;

    /// <summary>Element 0: the light cone, put out on the first use (copied at the equip).</summary>
    public SceneObject?[] obj = new SceneObject?[1];

    public int timeSteady;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        numAb = TypeWeapon;
        TeamAbi = team;
        FirstActivation();
        obj[0]?.SetActive(true);
        timeSteady = SteadySteps;
        EffectSounds.Play(soundEffectManag.Live(source), lightSound);
        if (rb != null) rb.Constraints = BodyConstraints.FreezeRotation;
    }

    protected override void MakeCopies(int type)
    {
        if (CopyTemplate(0, arme, "the light shows no cone") is not { } cone) return;
        cone.Transform.SetPose(Transform.Position, Transform.Rotation);
        Tie(cone);
        cone.Transform.LocalPosition = new Vector3(0f, -cone.Transform.LocalScale.Y / ConeOffsetDivisor, 0f);
        cone.SetActive(false);
        obj[0] = cone;
    }

    protected override void OnStep()
    {
        time--;
        if (timeSteady > 0)
        {
            timeSteady--;
            if (timeSteady == 0)
            {
                if (rb != null) rb.Constraints = BodyConstraints.None;
                if (obj[0] is { } cone) cone.SetActive(!cone.ActiveSelf);
                timeSteady = BlinkSteps;
            }
        }
        if (time >= 1) return;
        Enabled = false;
        obj[0]?.SetActive(false);
        if (rb != null) rb.Constraints = BodyConstraints.None;
    }
}
