using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>A shared colour list, indexed by team (0 to 3) or by ability number.</summary>
public sealed class ColorSheme
{
    public Color[] Colors = Array.Empty<Color>();

    public ColorSheme(params Color[] colors) => Colors = colors;

    /// <summary>The colour at <paramref name="index"/>, white when the list is shorter.</summary>
    public Color At(int index) => index >= 0 && index < Colors.Length ? Colors[index] : Color.White;
}
