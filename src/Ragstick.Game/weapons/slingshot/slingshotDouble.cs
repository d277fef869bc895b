using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// The double shot: the two stones of one pair leave fanned 15° either side of the flick, always stones 0 and 1,
/// even while they still fly. Its two previews show the upper and the lower path.
/// </summary>
public sealed class slingshotDouble : SlingshotAimAndLoose
{
    public const float Fan = 15f;

    /// <summary>Its own previews: the upper path (from the frame) and the lower one (from the band's middle).</summary>
    public LineRenderer?[] trajectoryLine = new LineRenderer?[2];

    /// <summary>The pair's stones as found in the copy, in room made at the equip.</summary>
    private readonly List<Body> stones = new();

    /// <summary>One pair from the template; every body in it is a stone. The equip makes room for the stones (one per body of the template).</summary>
    protected override void MakeCopies(int type)
    {
        if (Parking && TemplateAt(type) is { } template)
        {
            var count = template.GetComponentsInChildren<Body>(includeInactive: true).Count;
            bullets = new Body?[count];
            stones.Capacity = Math.Max(stones.Capacity, count);
        }
        if (CopyTemplate(type, null, "it fires nothing") is not { } pair) return;
        if (pair.GetComponent<EFFECT_CLASS>() is { } own && rb != null && playDir != null) own.Init(rb, playDir, TeamAbi);
        else World.Log.Warning($"The stone pair '{pair.Name}' was not tied to its owner (no effect component, body or fighter); it keeps team 0's side.");
        pair.GetComponentsInChildren(stones, includeInactive: true);
        if (bullets.Length != stones.Count) bullets = new Body?[stones.Count];
        for (var i = 0; i < stones.Count; i++) bullets[i] = stones[i];
        // The pair's first stone is tied above; every other stone has its own effect to tie.
        foreach (var stone in stones)
        {
            if (stone.Owner != pair && stone.Owner.GetComponent<EFFECT_CLASS>() is { } effect && rb != null && playDir != null)
                effect.Init(rb, playDir, TeamAbi);
            stone.Owner.SetActive(false);
        }
    }

    protected override void ShowPreviews(bool show)
    {
        foreach (var line in trajectoryLine) line?.Owner.SetActive(show);
    }

    protected override bool Loose()
    {
        if (bullets.Length < 2 || bullets[0] == null || bullets[1] == null) return false;
        var velocity = LaunchVelocity;
        Fire(bullets[0]!.Owner, bullets[0], MathX.Rotate(velocity, Fan));
        Fire(bullets[1]!.Owner, bullets[1], MathX.Rotate(velocity, -Fan));
        PlayOnce(shot);
        return true;
    }

    protected override void Damp(Body body) => body.Velocity = new Vector2(body.Velocity.X * 0.9f, body.Velocity.Y * 0.5f);

    protected override void DrawPreviews()
    {
        if (bow == null || playDir == null) return;
        var velocity = playDir.dirPower * powerShot;
        if (trajectoryLine[0] is { } upper && rb != null) bow.DrawArc(upper, rb.Position, MathX.Rotate(velocity, Fan));
        if (trajectoryLine[1] is { } lower) bow.DrawArc(lower, bow.BandMiddle, MathX.Rotate(velocity, -Fan));
    }
}
