using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// An accessory's picture that turns, now and then, to the way the stick last pointed: the picture faces the way
/// the sign of <see cref="orientation"/> says; <see cref="xy"/> turns it upside down instead of round, and
/// <see cref="reverse"/> turns it round the other way.
/// </summary>
public sealed class SkinOrientation : Component
{
    /// <summary>Seconds to the first look at the stick, then between looks.</summary>
    public const float FirstLook = 0.7f, LookInterval = 0.4f;

    /// <summary>The facing (the stick's last x times the orientation) beyond which the picture faces its own way.</summary>
    public const float Threshold = 0.1f;

    public PlayerDirection? dir;
    public SpriteRenderer? skin;
    public float orientation;

    /// <summary>The stick's last direction that was not at rest; zero before the first movement.</summary>
    public Vector2 direction;

    public bool xy, reverse;

    protected override void OnCreate()
    {
        dir ??= Owner.GetComponentInParent<PlayerDirection>();
        skin = Owner.GetComponent<SpriteRenderer>();
        ScheduleRepeating(inclineTime, FirstLook, LookInterval);
    }

    public void inclineTime()
    {
        if (dir != null && dir.direction != Vector2.Zero) direction = dir.direction;
        if (skin == null) return;
        var facing = direction.X * orientation;
        if (facing == Threshold) return;
        if (reverse) skin.FlipX = facing > Threshold;
        else if (xy) skin.FlipY = facing < Threshold;
        else skin.FlipX = facing < Threshold;
    }
}
