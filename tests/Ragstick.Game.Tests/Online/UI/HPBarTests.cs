/*
 * Builds a health bar from its template in a fresh test world and checks how full health and
 * current health turn into its length, position and visibility. Each test first calls Init, which
 * sets the full health and whether the player sees bars, then ChangeHP, which resizes and shows
 * the bar. Stepping the world afterwards runs down the time it stays visible.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.UI;

/// <summary>The health bar over an online fighter, built from the shipped look on a bare object.</summary>
public sealed class HPBarTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly HPBar bar;

    public HPBarTests()
    {
        var fighter = w.World.CreateObject("Fighter");
        bar = HPBarTemplate.Build(fighter, OnlineDisplayWorld.Look.HealthBar, w.World.Graphics.Sprites);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// True only when every renderer of the bar is enabled; it says nothing about colour, so a
    /// fully transparent bar also counts as shown.
    /// </summary>
    private bool Shown => bar.bar.All(r => r.Enabled);

    // full health, health the bar cannot show, an empty bar at the far end, halfway
    [Theory]
    [InlineData(10f, 12f, 1f, 0f)]
    [InlineData(10f, 10f, 1f, 0f)]
    [InlineData(10f, -3f, 0f, 2.46f)]
    [InlineData(10f, 5f, 0.5f, 1.23f)]
    [InlineData(4f, 1f, 0.25f, 1.845f)]
    [InlineData(20f, 15f, 0.5f, 1.23f)] // above 10 the bar shows 10
    [InlineData(0.5f, 0.25f, 0.5f, 1.23f)]
    public void A_change_sizes_the_bar_towards_its_right_end(float maxHp, float hp, float length, float x)
    {
        bar.Init(maxHp, showBar: true);

        bar.ChangeHP(hp);

        Assert.True(Shown);
        Assert.Equal(length, bar.Transform.LocalScale.X, 4);
        // The offset makes up for the lost length: x = 2.46 × (1 − length), so a quarter-full bar
        // sits at 2.46 × 0.75 = 1.845.
        Assert.Equal(x, bar.Transform.LocalPosition.X, 4);
    }

    // without a full health, or with no number, a change only shows the bar as it was
    [Theory]
    [InlineData(0f, 7f)]
    [InlineData(-1f, 7f)]
    [InlineData(10f, float.NaN)]
    public void A_change_the_bar_cannot_measure_only_shows_it(float maxHp, float hp)
    {
        bar.Init(10f, showBar: true);
        bar.ChangeHP(5f);
        // The half-full bar from the first two calls is the known state; this second Init must
        // leave it alone, or 0.5 and 1.23 below would not hold.
        bar.Init(maxHp, showBar: true);

        bar.ChangeHP(hp);

        Assert.True(Shown);
        Assert.Equal(0.5f, bar.Transform.LocalScale.X, 4);
        Assert.Equal(1.23f, bar.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_bar_shows_for_150_steps_after_a_change_hides_at_the_151st_and_shows_again_at_the_next_change()
    {
        bar.Init(10f, showBar: true);
        w.Steps(2);
        Assert.False(Shown);

        bar.ChangeHP(8f);
        w.Steps(150);
        Assert.True(Shown);
        Assert.True(bar.Enabled);
        w.Steps(1);
        Assert.False(Shown);
        Assert.False(bar.Enabled);

        bar.ChangeHP(6f);
        Assert.True(Shown);
        // 100 + 150 steps is past the limit counted from the change to 6, so the bar is still
        // visible only because the change to 4 restarted the count.
        w.Steps(100);
        bar.ChangeHP(4f);
        w.Steps(150);
        Assert.True(Shown);
    }

    [Fact]
    public void A_player_with_health_bars_off_never_sees_one()
    {
        bar.Init(10f, showBar: false);

        bar.ChangeHP(4f);

        // The renderers are switched on as usual; it is the zero alpha that hides the bar from
        // this player.
        Assert.True(Shown);
        Assert.All(bar.bar, r => Assert.Equal(new Color(0f, 0f, 0f, 0f), r.Color));
        Assert.True(w.Logged(LogLevel.Info, "health bars off"));
    }

    [Fact]
    public void The_fill_is_twice_the_empty_offset_long_so_it_shrinks_towards_a_fixed_right_end()
    {
        bar.Init(10f, showBar: true);
        foreach (var hp in new[] { 10f, 7f, 2f })
        {
            bar.ChangeHP(hp);
            var fill = bar.bar[0];
            // The centre plus half the scaled width gives the right edge. At 7 of 10 that is 0.738
            // + 1.722 = 2.46 before the holder's scale, at 2 of 10 it is 1.968 + 0.492 = 2.46.
            var right = fill.Transform.Position.X + fill.Transform.LossyScale.X * fill.Sprite!.Size.X / 2f;
            var holderScale = bar.Owner.Parent!.Transform.LossyScale.X;
            Assert.Equal(2.46f * holderScale, right - bar.Owner.Parent.Transform.Position.X, 3);
        }
    }
}
