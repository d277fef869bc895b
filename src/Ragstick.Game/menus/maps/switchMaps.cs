using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>
/// Steps the map choice while a map arrow is held: once on the press, then after <see cref="TIME_CLICK_MAX"/>
/// physics steps, each repeat coming <see cref="RepeatSpeedUp"/> steps sooner, never faster than every
/// <see cref="FastestRepeat"/> steps.
/// </summary>
public sealed class switchMaps : Component
{
    public const int Previous = -1;
    public const int Next = 1;
    public const int RepeatSpeedUp = 5;
    public const int FastestRepeat = 10;

    public MenuManager? mm;

    /// <summary>The first repeat interval, in physics steps.</summary>
    public int TIME_CLICK_MAX = MenuLayout.MapArrowRepeatSteps;

    /// <summary>Steps left before the next repeat, and the present repeat interval.</summary>
    public int timeClick, timeClickMax;

    /// <summary>An arrow is held, and which: <see cref="Previous"/> or <see cref="Next"/>.</summary>
    public bool startClick;
    public int buttonCLick;

    public void onPress(int direction)
    {
        startClick = true;
        timeClick = timeClickMax = TIME_CLICK_MAX;
        buttonCLick = direction;
        Step();
    }

    /// <summary>The release of either arrow stops the repeat; the next press starts from the first interval again.</summary>
    public void onRelease(int direction)
    {
        startClick = false;
        timeClickMax = TIME_CLICK_MAX;
    }

    protected override void OnStep()
    {
        if (!startClick) return;
        timeClick--;
        if (timeClick > 0) return;
        var interval = timeClickMax - RepeatSpeedUp;
        interval = interval < FastestRepeat ? FastestRepeat : Math.Min(interval, TIME_CLICK_MAX);
        timeClick = timeClickMax = interval;
        Step();
    }

    private void Step()
    {
        if (buttonCLick == Previous) mm?.mapMinus();
        else if (buttonCLick == Next) mm?.mapPlus();
    }
}
