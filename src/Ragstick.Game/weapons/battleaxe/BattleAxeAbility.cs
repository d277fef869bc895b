using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// What the battle axe's three abilities share: the controller, the body their effect belongs to, the effect
/// itself (made free in the scene on the first activation and reused), the activation's length and a speed.
/// </summary>
public abstract class BattleAxeAbility : WeaponAbility
{
    public BattleAxedCont? Axe;

    /// <summary>The axe's body: owner of the effect, and what the throw throws.</summary>
    public Body? rbAxe;

    public float TotalTime;
    public float speedDash;

    /// <summary>The ability's effect, put out on the first activation (copied at the equip) and reused.</summary>
    public SceneObject? Flow;

    /// <summary>The start of every activation; the first also makes the effect.</summary>
    protected void Begin(int duration, PlayerDirection player, int type, int team)
    {
        BeginActivation(duration, player, type, team);
        TotalTime = duration;
        if (!FirstActivation()) return;
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || type < 0 || type >= templates.Length || templates[type] == null || rbAxe == null)
        {
            World.Log.Error($"{GetType().Name} of {Owner.Name} has no effect {type}; it shows none.");
            return;
        }
        Flow = CopyOf(type, templates[type], null);
        Flow.GetComponent<EFFECT_CLASS>()?.Init(rbAxe, player, team);
    }

    protected override void ParkAtEquip(int type)
    {
        if (rbAxe != null) ParkCopies(type, 1);
    }

    /// <summary>Puts the effect where the ability's object is and switches it on (restarting it when it shows).</summary>
    protected void ShowFlowHere(float rotation)
    {
        if (Flow == null) return;
        Flow.SetActive(false);
        Flow.Transform.SetPose(Owner.Transform.Position, rotation);
        Flow.SetActive(true);
    }
}
