using Ragstick.Engine;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>The team colours weapons and shots are tinted with: blue, red, green and purple for teams 0 to 3.</summary>
public static class WeaponColours
{
    /// <summary>Shots and weapon bodies.</summary>
    public static ColorSheme Team() => new(
        new Color(0.25f, 0.6f, 1f), new Color(1f, 0.3f, 0.28f), new Color(0.3f, 0.9f, 0.35f), new Color(0.78f, 0.4f, 1f));

    /// <summary>Ready indicators: lighter, so they stand out on the weapon.</summary>
    public static ColorSheme TeamIndicator() => new(
        new Color(0.6f, 0.85f, 1f), new Color(1f, 0.7f, 0.6f), new Color(0.7f, 1f, 0.7f), new Color(0.92f, 0.75f, 1f));
}
