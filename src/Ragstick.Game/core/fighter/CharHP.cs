using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>A fighter's health (1 full, 0 or less dead), team layers and timed states.</summary>
public sealed class CharHP : Component
{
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
    public TournateState? stunTurn;
    public congelation? congel;
    public bool death;
    public bool stun;
    public GameManager? gManag;
    public bool bot;
    public bool Survival;
    public bool mapEditor;
    public bool BossChecker;

    public void InitPlayer(int team, int type) => throw new NotImplementedException();
    /// <summary>Takes <paramref name="amount"/> off the health, scaled by <see cref="damRedu"/>.</summary>
    public void ApplyDamage(float amount) => Hp -= damRedu * amount;
    public void stunAct(float seconds) => throw new NotImplementedException();
    public void StunTurnante(float seconds) => throw new NotImplementedException();
    public void congelat(int steps) => throw new NotImplementedException();
    /// <summary>Freezes the rotation of every body of the fighter, and with <paramref name="stop"/> its velocities, for <paramref name="seconds"/>.</summary>
    public void ParalyseReverseTimer(float seconds, bool stop)
    {
        foreach (var body in Owner.GetComponentsInChildren<Body>())
        {
            body.FreezeRotation = true;
            if (!stop) continue;
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        Schedule(ParalyseReverse, seconds);
    }

    public void ParalyseReverse()
    {
        foreach (var body in Owner.GetComponentsInChildren<Body>()) body.Constraints = BodyConstraints.None;
    }
    public void Smaller() => throw new NotImplementedException();
    public void SmallerReverseTimer(float seconds) => throw new NotImplementedException();
    public void Bigger() => throw new NotImplementedException();
    public void BiggerReverseTimer(float seconds) => throw new NotImplementedException();
    public void BiggerReverse() => throw new NotImplementedException();
    public void Mutate() => throw new NotImplementedException();
}
