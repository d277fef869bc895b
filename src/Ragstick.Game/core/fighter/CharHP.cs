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
    public void ApplyDamage(float amount) => throw new NotImplementedException();
    public void stunAct(float seconds) => throw new NotImplementedException();
    public void StunTurnante(float seconds) => throw new NotImplementedException();
    public void congelat(int steps) => throw new NotImplementedException();
    public void ParalyseReverseTimer(float seconds, bool stop) => throw new NotImplementedException();
    public void Smaller() => throw new NotImplementedException();
    public void SmallerReverseTimer(float seconds) => throw new NotImplementedException();
    public void Bigger() => throw new NotImplementedException();
    public void BiggerReverseTimer(float seconds) => throw new NotImplementedException();
    public void BiggerReverse() => throw new NotImplementedException();
    public void Mutate() => throw new NotImplementedException();
}
