using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Saber;

/// <summary>
/// The spin: a spin field lights on each blade, the whole fighter is thrown along the aim, and the blades are driven
/// round their hands (clockwise when the aim points right), twice as fast in the dual stance, where the hands and
/// arms turn with them.
/// </summary>
public sealed class saberRotate : WeaponAbility
{
    /// <summary>The throw of every body of the fighter per unit of aim.</summary>
    public const float Throw = 10f;

    /// <summary>The blades' speed round their hands in the single and the dual stance.</summary>
    public const int SingleSpeed = 30, DualSpeed = 60;

    public SaberCont? saberC;

    /// <summary>The spin fields, one per blade, made at the equip, put out on the first spin and reused.</summary>
    public SceneObject?[] Champ = new SceneObject?[2];

    public int stanceMult;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        foreach (var field in Champ)
        {
            if (field == null) continue;
            field.Transform.LocalPosition = Vector3.Zero;
            field.SetActive(true);
        }
        foreach (var body in saberC?.rigid ?? []) body.Velocity += PowerHit * Throw;
    }

    /// <summary>A spin field on each blade.</summary>
    protected override void MakeCopies(int type)
    {
        if (saberC == null) return;
        for (var i = 0; i < 2; i++)
        {
            if (saberC.rbgloves[i] is not { } blade || CopyTied(0, blade.Owner, blade, "its spin shows no field") is not { } field) continue;
            field.SetActive(false);
            Champ[i] = field;
        }
    }

    protected override void OnStep()
    {
        if (saberC is not { } saber || playDir is not { } player) return;
        time--;
        var blades = saber.rbgloves;
        stanceMult = saber.stance ? SingleSpeed : DualSpeed;
        if (!saber.stance)
            for (var i = 0; i < 2; i++)
            {
                if (blades[i] is not { } blade) continue;
                if (i < player.mainsR.Length) player.mainsR[i].MoveRotation(blade.Rotation);
                if (i < player.BrasR.Length) player.BrasR[i].MoveRotation(blade.Rotation);
            }
        var sense = PowerHit.X > 0f ? -1f : 1f;
        foreach (var blade in blades)
            if (blade != null) blade.Velocity = sense * Right(blade) * stanceMult;
        if (time >= 1) return;
        Enabled = false;
        for (var i = 0; i < player.mainsR.Length && i < 2; i++) player.mainsR[i].Velocity = Vector2.Zero;
        for (var i = 0; i < player.BrasR.Length && i < 2; i++) player.BrasR[i].Velocity = Vector2.Zero;
        foreach (var blade in blades)
            if (blade != null) blade.Velocity = Vector2.Zero;
    }

    private static Vector2 Right(Body body) => body.Owner.Transform.TransformDirection(Vector2.UnitX);
}
