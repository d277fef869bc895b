using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>The soap's bubble stream: a bubble at once and one every <see cref="Period"/> steps while it lasts, each against the fighter's current aim.</summary>
public sealed class multiShotSoap : WeaponAbility
{
    public const int Period = 30;
    public const float ShotVolume = 0.1f;

    public AudioClip? shot;
    public EffectPool? bullets;
    public int BubbleCount;
    public bool parentWeap = true;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        fireBubble();
    }

    protected override void MakeCopies(int type) => bullets = BuildPool(type, BubbleCount, PoolPolicy.FirstInactive, asChildrenOfWeapon: parentWeap);

    protected override void OnStep()
    {
        time--;
        if (time <= 0) Enabled = false;
        if (time % Period == 0) fireBubble();
    }

    /// <summary>One bubble, if one is free, against the fighter's aim of the moment; the recoil and the sound come either way.</summary>
    public void fireBubble()
    {
        if (playDir == null) return;
        PowerHit = playDir.dirPower;
        if (bullets != null && bullets.Take() is { IsExhausted: false } pick)
        {
            var bubble = bullets[pick.First];
            PlaceShot(bubble);
            ShotLaunch.FromRest(bullets.BodyAt(pick.First), LaunchImpulse(bubble));
        }
        if (Recoil)
        {
            playDir.rb2?.AddForce(recoilForce * PowerHit, ForceMode.Impulse);
            playDir.tete?.AddForce(recoilForce * PowerHit, ForceMode.Impulse);
        }
        PlayOnce(shot, ShotVolume);
    }
}
