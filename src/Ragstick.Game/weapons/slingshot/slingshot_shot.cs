using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// A single shot: one stone, the first of its pool not in flight, leaves along the flick (a super shot's stone
/// bursts where its flight ends); with every stone still out nothing leaves and there is no recoil. Its preview follows the flick from the band's middle.
/// </summary>
public sealed class slingshot_shot : SlingshotAimAndLoose
{
    /// <summary>The line it shows while it runs (one of the controller's previews).</summary>
    public LineRenderer? trajectoryLine;

    /// <summary>A super shot: each stone it fires bursts where its flight ends.</summary>
    public bool superShot;

    private EffectPool? pool;

    protected override void MakeCopies(int type) => pool = BuildPoolInto(bullets, type, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);

    protected override void ShowPreviews(bool show)
    {
        var lines = bow?.trajectoryLine;
        if (lines is { Length: > 0 }) lines[0]?.Owner.SetActive(show);
    }

    protected override bool Loose()
    {
        var pick = pool?.Take() ?? PoolPick.Exhausted;
        if (pick.IsExhausted) return false;
        PlayOnce(shot);
        var stone = pool![pick.First];
        if (superShot && stone.GetComponent<slingShotBullet>() is { } super) super.superTir = true;
        Fire(stone, pool.BodyAt(pick.First), LaunchVelocity);
        return true;
    }

    protected override void Damp(Body body) => body.Velocity *= 0.5f;

    protected override void DrawPreviews()
    {
        if (bow != null && trajectoryLine != null && playDir != null) bow.DrawArc(trajectoryLine, bow.BandMiddle, playDir.dirPower * powerShot);
    }
}
