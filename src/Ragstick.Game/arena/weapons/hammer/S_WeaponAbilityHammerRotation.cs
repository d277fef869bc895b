using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Weapons.Hammer;

/// <summary>
/// The hammer's spin: for its duration the head is turned toward the side of the flick and carried along with its
/// fighter, the handle and the arm follow the hand, a falling fighter hovers, and a swirl shows around the head.
/// </summary>
public sealed class S_WeaponAbilityHammerRotation : S_Ability
{
    /// <summary>Where the swirl sits on the head.</summary>
    public static readonly Vector3 EffectPoint = new(0f, 0.51f, 0f);

    /// <summary>An airborne, falling fighter is held up by this many times its fall speed.</summary>
    public const float FallBrake = 20f;

    public S_WeaponHammer? hammer;
    public Body? rbHammer;
    public Body? rbHandle;
    public float rotationSpeed;
    public SceneObject? effect;

    public int remainingSteps;
    public bool effectCreated;
    public Vector2 spinDirection;
    public SceneObject? effectObject;

    public S_PlayerMovement? PlayerMovement { get; set; }

    public override void Activate(int duration, S_PlayerMovement movement, WeaponKind type, int team)
    {
        PlayerMovement = movement;
        remainingSteps = duration;
        spinDirection = movement.DirPower;
        Enabled = true;
        if (!effectCreated && effect != null && rbHammer != null)
        {
            effectObject = World.Instantiate(effect, rbHammer.Owner);
            effectObject.Transform.LocalPosition = EffectPoint;
            effectObject.Transform.LocalRotation = 0f;
            effectObject.GetComponent<S_Effect>()?.Init(team);
            effectCreated = true;
        }
        effectObject?.SetActive(true);
        NetworkAudioManager.Instance?.PlayHammerRotationSound(1f);
    }

    protected override void OnStep()
    {
        if (PlayerMovement is not { } movement) return;
        if (movement.AdvanceBodyRb is { } hips)
        {
            rbHammer?.AddForce(hips.Velocity);
            rbHandle?.AddForce(hips.Velocity);
        }
        var part = hammer?.PartEquipped ?? -1;
        if (part is S_Weapon.MainHand or S_Weapon.SecondHand && part < movement.HandsRbs.Length && part < movement.ArmsRbs.Length)
        {
            var hand = movement.HandsRbs[part].Rotation;
            rbHandle?.MoveRotation(hand);
            movement.ArmsRbs[part].MoveRotation(hand);
        }
        if (movement.DirectionTop == 0f && movement.AdvanceBodyRb is { } body && body.Velocity.Y < 0f)
            body.AddForce(new Vector2(0f, -FallBrake * body.Velocity.Y));
        if (spinDirection.X != 0f) rbHammer?.AddRelativeForce(new Vector2(0f, MathF.Sign(spinDirection.X) * rotationSpeed * Time.FixedDeltaTime));

        var before = remainingSteps;
        remainingSteps -= 1;
        if (before > 1) return;
        if (movement.Rb2 != null) movement.Rb2.Constraints = BodyConstraints.None;
        if (movement.AdvanceBodyRb != null) movement.AdvanceBodyRb.Constraints = BodyConstraints.None;
        Enabled = false;
        effectObject?.SetActive(false);
    }
}
