using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's turbo, fired by every flick that mounts the board: the first one makes the jet (a copy of
/// the jet template under the board, at its tail); afterwards it only counts its time down.
/// </summary>
public sealed class obTurbo : WeaponAbility
{
    public overBoardCont? board;
    public float TotalTime;

    /// <summary>The jet object.</summary>
    public SceneObject? Flow;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = time;
        FirstUse();
    }

    /// <summary>The jet under the board, which the board points and shows.</summary>
    protected override void MakeCopies(int type)
    {
        if (board?.rbBoard is not { } boardBody || CopyTemplate(0, boardBody.Owner, "the board flies without a jet") is not { } jet) return;
        Flow = jet;
        Flow.Transform.LocalPosition = new Vector3(0f, board.jetOffset, 0f);
        Flow.Layer = boardBody.Owner.Layer;
        board.jet = Flow.Transform;
        board.ps = Flow.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    protected override void OnStep() => CountDownLife();
}
