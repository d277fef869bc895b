using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>
/// A block of the shaft. Taken from the pool it falls; once it has kept still (vertically) for 176 steps it settles
/// where it is, raises the pile's top to its highest cell, and from then on checks every 3 s whether the lethal zone
/// has passed it by more than 10, when it goes back to the pool.
/// </summary>
public sealed class stickTrisBloc : Component
{
    /// <summary>A vertical speed within this counts as still.</summary>
    public const float Still = 0.0001f;

    /// <summary>Steps a block must keep still to settle (3.52 s).</summary>
    public const int SettleSteps = 176;

    /// <summary>A settled block checks its height every this many seconds, the first time this long after settling.</summary>
    public const float CheckEvery = 3f;

    /// <summary>A settled block this far below the zone goes back to the pool.</summary>
    public const float LeftBelow = 10f;

    /// <summary>The cells' pictures are turned upright this long after the block is taken.</summary>
    public const float UprightDelay = 0.02f;

    public Body? rb;

    /// <summary>Physics steps the block has kept still.</summary>
    public int timeFixe;

    /// <summary>The cells' pictures.</summary>
    public SpriteRenderer[] sp = Array.Empty<SpriteRenderer>();

    /// <summary>The cells, whose colliders make the block.</summary>
    public Transform[] cells = Array.Empty<Transform>();

    /// <summary>Still falling.</summary>
    public bool active;

    public strickTrisManager? manager;

    // Made with the component (a copy gets its own), so a timed call to them never makes one.
    private readonly Action uprightCall, checkCall;

    public stickTrisBloc()
    {
        uprightCall = Upright;
        checkCall = CheckHeight;
    }

    protected override void OnEnable()
    {
        active = true;
        if (rb != null) rb.BodyType = BodyType.Dynamic;
        timeFixe = 0;
        foreach (var sprite in sp)
            if (sprite != null) sprite.Transform.LocalRotation = 0f;
        Schedule(nameof(Upright), uprightCall, UprightDelay);
    }

    /// <summary>The cells' pictures turned back by the block's own angle, so they stand upright.</summary>
    private void Upright()
    {
        foreach (var sprite in sp)
            if (sprite != null) sprite.Transform.LocalRotation = -Transform.Rotation;
    }

    protected override void OnStep()
    {
        if (!active || rb == null) return;
        if (MathF.Abs(rb.Velocity.Y) > Still)
        {
            timeFixe = 0;
            return;
        }
        if (++timeFixe >= SettleSteps) Settle();
    }

    private void Settle()
    {
        active = false;
        rb!.BodyType = BodyType.Static;
        ScheduleRepeating(nameof(CheckHeight), checkCall, CheckEvery, CheckEvery);
        if (manager != null && HighestCell() is var top && top > manager.camHeight) manager.camHeight = top;
    }

    /// <summary>The height of the block's highest cell.</summary>
    public float HighestCell()
    {
        var top = float.MinValue;
        foreach (var cell in cells) top = MathF.Max(top, cell.Position.Y);
        return cells.Length > 0 ? top : Transform.Position.Y;
    }

    /// <summary>A settled block the zone has left behind goes back to the pool.</summary>
    public void CheckHeight()
    {
        if (manager?.deathZone is not { } zone || Transform.Position.Y >= zone.Position.Y - LeftBelow) return;
        CancelScheduled(nameof(CheckHeight));
        if (rb != null) rb.BodyType = BodyType.Dynamic;
        Owner.SetActive(false);
    }
}
