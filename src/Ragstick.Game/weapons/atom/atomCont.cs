using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The atom's controller: a ball on a hinge in the hand, pushed around by the stick. One of its three abilities
/// (a shrinking shot, a growing shot, the graviton) is drawn at the start and again at the end of every cooldown;
/// the ball and its sparkles show the drawn ability's colour while it is ready and grey once fired.
/// </summary>
public sealed class atomCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The ability whose colour the ball takes while the graviton flies.</summary>
    public const int GravitonAbility = 2;

    /// <summary>The ball once an ability is fired.</summary>
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Beyond this angle between the ball's motion and the stick the push is doubled and the ball braked.</summary>
    public const float SteerAngle = 45f;

    /// <summary>Below this product of the two lengths the angle is not measured.</summary>
    public const float AngleEpsilon = 1e-15f;

    public const float SteerDamping = 0.2f;

    public HingeJoint? hj;
    public ABILITY_CLASS?[] abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The ball's picture, coloured by ability.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;

    /// <summary>The handling force.</summary>
    public float maniment;

    /// <summary>Room in the shots' lists for the bodies and weapons one shot can reach, so that a use does not grow them.</summary>
    public const int ReachedBodiesRoom = 64;

    /// <summary>The ball.</summary>
    public Body? rb;

    /// <summary>Sparkles coloured like the ball.</summary>
    public ParticleSystem? particle;

    /// <summary>Hangs the atom on the hand without claiming it: it may share the hand with another weapon.</summary>
    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(abilities);
        GrowthMemo.OnEveryFighter(World);
    }

    protected override void OnStart()
    {
        StartCycle();
        ChooseRandomAbility(AbilityCount);
        Paint(ColourOf(AbilityActive), sparkle: false);
    }

    protected override void OnStep()
    {
        if (CountDown())
        {
            ChooseRandomAbility(AbilityCount);
            Paint(ColourOf(AbilityActive), sparkle: true);
        }
        TakeDirection();
        Handle();
        Flick(AbilityActive);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        World.Log.Debug($"Atom fires ability {ability}.");
        ActivateAbility(abilities, ability);
        particle?.Owner.SetActive(false);
    }

    /// <summary>Colours the ball and its sparkles; with <paramref name="sparkle"/> the sparkles burst anew.</summary>
    public void Paint(Color colour, bool sparkle)
    {
        if (sp != null) sp.Color = colour;
        if (particle == null) return;
        particle.StartColor = colour;
        if (sparkle) particle.Owner.SetActive(true);
    }

    /// <summary>The colour of an ability from the weapon data.</summary>
    public Color AbilityColour(int ability) => ColourOf(ability);

    /// <summary>
    /// While the stick is out and the ball hangs on its hinge: the stick pushes it; when the ball moves more than
    /// <see cref="SteerAngle"/> away from the stick it is pushed once more and braked, so it turns quickly.
    /// </summary>
    private void Handle()
    {
        if (direction == Vector2.Zero || rb == null || hj is not { Enabled: true }) return;
        rb.AddForce(maniment * direction);
        var velocity = rb.Velocity;
        var lengths = velocity.Length() * direction.Length();
        if (lengths < AngleEpsilon) return;
        var cos = Math.Clamp(Vector2.Dot(velocity, direction) / lengths, -1f, 1f);
        if (MathF.Acos(cos) * WeaponCycle.DegreesPerRadian <= SteerAngle) return;
        rb.AddForce(maniment * direction);
        rb.AddForce(-SteerDamping * velocity);
    }
}
