using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>The soap's big bubble: blown at the fighter's feet, it grows around the fighter and lifts it for the ability's duration.</summary>
public sealed class instantBigBubble : WeaponAbility
{
    public AudioClip? shot;
    public float volume = 1f;

    /// <summary>The bubble is made under the weapon (true) or free in the scene.</summary>
    public bool parentWeap = true;

    public bubbleShotSoap? bigBubble;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        if (bigBubble == null) return;
        bigBubble.playDir = player;
        PlayOnce(shot, volume);
        var bubble = bigBubble.Owner;
        bubble.SetActive(false);
        if (player.PiedsR.Length > 1)
            bubble.Transform.Position = new Vector3((player.PiedsR[0].Position + player.PiedsR[1].Position) / 2f, 0f);
        bubble.SetActive(true);
    }

    protected override void MakeCopies(int type)
    {
        if (BuildPool(type, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: parentWeap) is not { } pool) return;
        bigBubble = pool[0].GetComponent<bubbleShotSoap>();
        if (bigBubble == null) World.Log.Error($"{Owner.Name}'s big bubble {type} has no bubble behaviour; it blows none.");
    }

    protected override void OnStep()
    {
        if (CountDownLife()) bigBubble?.Owner.SetActive(false);
    }
}
