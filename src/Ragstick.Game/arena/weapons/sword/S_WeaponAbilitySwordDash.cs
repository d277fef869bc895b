using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Weapons.Sword;

/// <summary>
/// The sword's dash: the blade is driven along the flick (the last direction the stick gave while deflected) for the
/// ability's duration, dragging its fighter by the hand, with a trail on the blade; the indicator empties meanwhile.
/// </summary>
public sealed class S_WeaponAbilitySwordDash : S_Ability
{
    /// <summary>Where the trail sits on the blade.</summary>
    public static readonly Vector3 EffectPoint = new(0f, 1.18f, 0f);

    public S_WeaponSword? Sword;
    public Body? RbSword;
    public SpriteRenderer? Sprite;
    public SceneObject? Effect;
    public float DashSpeed;

    public int remainingSteps;
    public float totalSteps;
    public bool effectCreated;
    public Vector2 dashDirection;
    public SceneObject? effectObject;

    public override void Activate(int duration, S_PlayerMovement movement, WeaponKind type, int team)
    {
        remainingSteps = duration;
        dashDirection = movement.DirPower;
        Enabled = true;
        totalSteps = duration;
        if (!effectCreated && Effect != null && RbSword != null)
        {
            effectObject = World.Instantiate(Effect, RbSword.Owner);
            effectObject.Transform.LocalPosition = EffectPoint;
            effectObject.Transform.LocalRotation = 0f;
            effectObject.GetComponent<S_Effect>()?.Init(team);
            effectCreated = true;
        }
        effectObject?.SetActive(true);
        NetworkAudioManager.Instance?.PlaySwordDashSound(1f);
    }

    protected override void OnStep()
    {
        if (totalSteps > 0f && Sprite != null) S_WeaponSword.IndicatorBar.Show(Sprite, remainingSteps / totalSteps);
        if (RbSword != null) RbSword.MovePosition(RbSword.Position + dashDirection * DashSpeed * Time.FixedDeltaTime);
        var before = remainingSteps;
        remainingSteps -= 1;
        if (before > 1) return;
        Enabled = false;
        effectObject?.SetActive(false);
    }
}
