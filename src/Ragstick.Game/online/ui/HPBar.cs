using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The health bar over an online or arena fighter. The component sits on the fill, whose length shows the health
/// against <see cref="maxHP"/>, shrinking towards its right end; the bar shows for 150 physics steps after each
/// change, then hides. A player who switched health bars off gets a bar that stays transparent.
/// </summary>
public sealed class HPBar : Component
{
    /// <summary>Physics steps the bar stays visible after a change.</summary>
    public const int VisibleSteps = 150;

    /// <summary>Local x of the fill when empty; full health puts it at 0, so the fill is twice this long.</summary>
    public const float EmptyOffset = 2.46f;

    /// <summary>The largest health the bar draws.</summary>
    public const float MaxShown = 10f;

    /// <summary>The fill and the frame.</summary>
    public SpriteRenderer[] bar = [];

    public int visibleTicks;
    public float maxHP;

    public void Init(float maxHP, bool showBar)
    {
        this.maxHP = maxHP;
        if (showBar) return;
        World.Log.Info($"The health bar '{Owner.Name}' stays hidden: its player switched health bars off.");
        foreach (var sprite in bar)
            if (sprite != null) sprite.Color = Color.Clear;
    }

    /// <summary>Shows <paramref name="hp"/> (limited to 0..10) for the next 150 steps.</summary>
    public void ChangeHP(float hp)
    {
        visibleTicks = VisibleSteps;
        Enabled = true;
        SetShown(true);
        // Not a number has no length to show: the bar keeps the last one.
        if (maxHP <= 0f || float.IsNaN(hp)) return;

        var ratio = Math.Clamp(hp, 0f, MaxShown) / maxHP;
        var t = Transform;
        var scale = t.LocalScale;
        t.LocalScale = new Vector3(ratio, scale.Y, scale.Z);
        var at = t.LocalPosition;
        t.LocalPosition = new Vector3(EmptyOffset - ratio * EmptyOffset, at.Y, at.Z);
    }

    protected override void OnStep()
    {
        visibleTicks -= 1;
        if (visibleTicks >= 0) return;
        SetShown(false);
        Enabled = false;
    }

    private void SetShown(bool shown)
    {
        foreach (var sprite in bar)
            if (sprite != null) sprite.Enabled = shown;
    }
}
