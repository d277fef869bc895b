using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>A shared colour list, indexed by team (0 to 3) or by ability number.</summary>
public sealed class ColorSheme
{
    public Color[] Colors { get; }

    public ColorSheme(params Color[] colors) => Colors = colors;

    /// <summary>The colour at <paramref name="index"/>, white when the list is shorter (a scheme authored short is logged).</summary>
    public Color At(int index)
    {
        if (index >= 0 && index < Colors.Length) return Colors[index];
        Log.Warning($"A colour scheme of {Colors.Length} colours has no colour {index}; white is shown.");
        return Color.White;
    }
}
