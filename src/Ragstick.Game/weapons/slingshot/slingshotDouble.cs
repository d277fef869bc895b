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
public sealed class slingshotDouble : SlingshotShot
{
    public const float Fan = 15f;

    /// <summary>Its own previews: the upper path (from the frame) and the lower one (from the band's middle).</summary>
    public LineRenderer?[] trajectoryLine = new LineRenderer?[2];

    protected override void BuildStones()
    {
        // One pair from the template; every body in it is a stone.
        var templates = ListPrefabEffect?.PartEclat;
        if (templates == null || numAb >= templates.Length || templates[numAb] is not { } template)
        {
            World.Log.Error($"{Owner.Name} has no stone template {numAb}; it fires nothing.");
            return;
        }
        var pair = EffectPool.Create(World, template, 1, PoolPolicy.SingleReused, null, rb, playDir, TeamAbi, deactivate: false);
        bullets = pair[0].GetComponentsInChildren<Body>(includeInactive: true).Select(b => (Body?)b).ToArray();
        // The pool tied the pair's first stone to the owner; every other stone has its own effect to tie.
        foreach (var stone in bullets)
        {
            if (stone!.Owner != pair[0] && stone.Owner.GetComponent<EFFECT_CLASS>() is { } effect && rb != null && playDir != null)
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
