using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>Contact handler of everything that hits with its body: weapon parts and the fighters' own limbs.</summary>
public sealed class CollisionWeapon : Component
{
    public bool AttackOnlyEnnemy;
    public bool BlueContact, RedContact, GreenContact, PurpleContact;
    public SceneObject? ColPartPrefab;
    public SceneObject? collision;
    public PointForceField? impact;
    public int teamEffect;
    public Body? rbAutreCollider;
    public Body? Membre;
    public float chocpowerWeapon;
    public float chocpowerTete;
    public float chocpowerMember;
    public float chocpowerSmallMember;
    public float TimeReCollision = 30;
    public PlayerDirection? PlayerBout2;
    public Body? CorpsDeAutreStick;
    public CharHP? AuJoueurHp;
    public float DAMAGE;
    public int TimeCollision;
    public AudioSource? source;
    public GameManager? manager;
    public ParticleSystem? ls;
    public bool hineriteExplPlayer = true;

    public void ChangeExplosMask(PlayerDirection player) => throw new NotImplementedException();
}
