using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The health bar over a fighter: the front bar's length shows health against <see cref="MaxHp"/>,
/// shrinking towards one end. It shows for 150 physics steps (3 s) after each change, then hides.
/// </summary>
public sealed class barre : Component
{
    /// <summary>Physics steps the bar stays visible after a change.</summary>
    public const int VisibleSteps = 150;

    /// <summary>Local x of the front bar when empty; full health puts it at 0.</summary>
    public const float EmptyOffset = 2.46f;

    /// <summary>The largest health the bar draws (a heal past full shows up to this).</summary>
    public const float MaxShown = 10f;

    /// <summary>Seconds after start when the fighter's health is read again as the full bar (the boss starts on half health).</summary>
    public const float MaxHpReadDelay = 0.1f;

    public CharHP? hp;
    public float MaxHp;

    /// <summary>The back and the front sprites.</summary>
    public SpriteRenderer[] bar = Array.Empty<SpriteRenderer>();

    public barre? script;
    public int num;
    public GameManager? gManag;

    protected override void OnStart()
    {
        script = this;
        gManag = GameManager.instance;
        if (gManag is { } g && (!g.HealthBar || g.Mode == GameModes.MiniGames))
            foreach (var sprite in bar)
                if (sprite != null) sprite.Color = Color.Clear;

        // Read at once as well, so a hit in the first 0.1 s has a bar to measure against.
        TakeMaxHp();
        Schedule(TakeMaxHp, MaxHpReadDelay);
    }

    /// <summary>The fighter's health now fills the bar.</summary>
    public void TakeMaxHp()
    {
        if (hp != null) MaxHp = hp.Hp;
    }

    /// <summary>Shows <paramref name="value"/> (clamped to 0..10) for the next 150 steps.</summary>
    public void ChangeHP(float value)
    {
        num = VisibleSteps;
        Enabled = true;
        SetSpritesShown(true);

        var fraction = FractionOf(value, MaxHp);
        var t = Transform;
        var scale = t.LocalScale;
        t.LocalScale = new Vector3(fraction, scale.Y, scale.Z);
        var position = t.LocalPosition;
        t.LocalPosition = new Vector3(EmptyOffset - fraction * EmptyOffset, position.Y, position.Z);
    }

    /// <summary>
    /// The bar's fill for a health value. A bar that has no full health yet (0 or less) measures
    /// against 1, full health, instead of dividing by zero.
    /// </summary>
    public static float FractionOf(float value, float maxHp)
    {
        var shown = Math.Clamp(value, 0f, MaxShown);
        return shown / (maxHp > 0f ? maxHp : 1f);
    }

    protected override void OnStep()
    {
        num -= 1;
        if (num >= 0) return;
        SetSpritesShown(false);
        Enabled = false;
    }

    private void SetSpritesShown(bool shown)
    {
        foreach (var sprite in bar)
            if (sprite != null) sprite.Enabled = shown;
    }
}
