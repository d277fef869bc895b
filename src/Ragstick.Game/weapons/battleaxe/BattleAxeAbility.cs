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
        FirstActivation();
    }

    protected override void MakeCopies(int type)
    {
        if (rbAxe == null || CopyTemplate(type, null, "it shows no effect") is not { } flow) return;
        Flow = flow;
        Tie(Flow, rbAxe);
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
