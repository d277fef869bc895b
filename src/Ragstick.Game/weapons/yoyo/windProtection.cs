using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The wind zone around the yoyo's fighter. Whatever enters it (a weapon, a fighter, a shot) draws the ball: a free
/// thing, or one held far from its fighter, is caught and carried along with the wielder; anything else has the ball
/// thrown at it, and a fighter is blown away from the ball. The ball is back on its string 0.2 s after each catch,
/// and no throw starts while one is under way.
/// </summary>
public sealed class windProtection : Component
{
    public const float RecoverDelay = 0.2f;

    /// <summary>A weapon this far (squared) from its own fighter counts as a free thing.</summary>
    public const float FreeDistanceSquared = 25f;

    public const float CarryShare = 0.03f;
    public const float BlowSpeed = 5f;
    public const float ThrownMass = 2f;

    public Effect? eff;
    public YoyoCont? yoyo;

    /// <summary>Where the ball is held.</summary>
    public Vector2 posTarget;

    /// <summary>The ball is away from the hand, held or thrown.</summary>
    public bool holding;

    public bool pushPending;

    /// <summary>A throw at a body is under way; nothing new is caught until the ball is back.</summary>
    public bool cd;

    /// <summary>What entered is a free thing, such as a shot.</summary>
    public bool proj;

    /// <summary>The ball's speed per unit of distance when thrown at what entered.</summary>
    public float speedLaunch;

    public CharHP? charStick;

    /// <summary>The ball's return after a catch, made with the zone (a copy gets its own) rather than at every catch.</summary>
    private Action recover;

    public windProtection() => recover = recup;

    private Body? Ball => yoyo?.rbgloves[0];

    private Body? Centre => yoyo?.playDir?.AvanceCorps;

    protected override void OnStep()
    {
        if (Centre is not { IsDestroyed: false } centre) return;
        Transform.Position = new Vector3(centre.Position, Transform.Position.Z);
        if (holding && proj && Ball is { } ball)
        {
            ball.MovePosition(posTarget);
            posTarget += centre.Velocity * CarryShare;
        }
        if (!pushPending) return;
        pushPending = false;
        if (charStick == null || Ball == null) return;
        var away = Ball.Position - centre.Position;
        var push = away.Length() > 1e-5f ? Vector2.Normalize(away) * BlowSpeed : Vector2.Zero;
        foreach (var body in charStick.allRb) body.Velocity += push;
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other);

    /// <summary>Something entered the zone.</summary>
    public void Enter(Collider other)
    {
        var thing = other.Owner;
        var root = RootOf(thing);
        World.Log.Debug($"Wind zone: {thing.Name} of {root.Name} enters.");
        proj = false;
        if (other.IsTrigger) return;
        proj = root == thing || (root.GetComponent<PlayerDirection>()?.AvanceCorps is { } owner
            && Vector3.DistanceSquared(owner.Owner.Transform.Position, thing.Transform.Position) > FreeDistanceSquared);
        bool push;
        if (thing.CompareTag(Tags.Weapon)) push = false;
        else if (TeamLayers.TeamOfBody(thing.Layer) >= 0) push = true;
        else if (TeamLayers.TeamOfHeld(thing.Layer) >= 0 || TeamLayers.TeamOfLaunched(thing.Layer) >= 0 || thing.Layer == PhysicsLayers.Movable) push = false;
        else return;
        if (cd || Ball is not { } ball || yoyo == null) return;
        holding = true;
        yoyo.BallOut();
        var at = thing.Transform.Position2D;
        if (proj) ball.Teleport(at, ball.Rotation);
        else
        {
            cd = true;
            ball.Velocity = speedLaunch * (at - ball.Position);
            ball.Mass = ThrownMass;
        }
        Schedule(nameof(recup), recover, RecoverDelay);
        ball.GravityScale = 0f;
        posTarget = at;
        yoyo.windTrail?.SetActive(true);
        ball.FreezeRotation = true;
        if (!push) return;
        charStick = thing.GetComponentInParent<CharHP>();
        pushPending = true;
    }

    private static SceneObject RootOf(SceneObject thing)
    {
        while (thing.Parent != null) thing = thing.Parent;
        return thing;
    }

    /// <summary>The ball back on its string after a catch.</summary>
    public void recup()
    {
        cd = false;
        holding = false;
        if (yoyo == null || Ball is not { } ball) return;
        yoyo.BallHome();
        ball.GravityScale = YoyoCont.HeldGravity;
        ball.Constraints = BodyConstraints.None;
        ball.Mass = YoyoCont.HeldMass;
    }
}
