namespace Ragstick.Engine.Tweening;

/// <summary>One colour a colour tween drives: the thing that has it, and how to read and write it.</summary>
internal readonly record struct ColorChannel(object Subject, Func<Color> Get, Action<Color> Set)
{
    public static ColorChannel Of(IColored c) => new(c, () => c.Color, v => c.Color = v);
}
