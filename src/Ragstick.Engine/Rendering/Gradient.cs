namespace Ragstick.Engine.Rendering;

public readonly record struct GradientColorKey(Color Color, float Time);

public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// A colour ramp over 0..1: colour keys and alpha keys interpolated separately, as line renderers and
/// particle trails use them. Keys are kept sorted by time.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys;
    private GradientAlphaKey[] alphaKeys;

    public Gradient() : this(Color.White, Color.White) { }

    /// <summary>A two-key gradient from <paramref name="start"/> (time 0) to <paramref name="end"/> (time 1).</summary>
    public Gradient(Color start, Color end)
    {
        colorKeys = [new(start, 0f), new(end, 1f)];
        alphaKeys = [new(start.A, 0f), new(end.A, 1f)];
    }

    public Gradient(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = [];
        alphaKeys = [];
        SetKeys(colors, alphas);
    }

    /// <summary>Copies of the keys; change them through <see cref="SetKeys"/>.</summary>
    public GradientColorKey[] ColorKeys => (GradientColorKey[])colorKeys.Clone();
    public GradientAlphaKey[] AlphaKeys => (GradientAlphaKey[])alphaKeys.Clone();

    internal ReadOnlySpan<GradientColorKey> ColorKeySpan => colorKeys;
    internal ReadOnlySpan<GradientAlphaKey> AlphaKeySpan => alphaKeys;

    /// <summary>Replaces every key; an empty list stands for plain white or full alpha.</summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors.Length > 0 ? (GradientColorKey[])colors.Clone() : [new(Color.White, 0f)];
        alphaKeys = alphas.Length > 0 ? (GradientAlphaKey[])alphas.Clone() : [new(1f, 0f)];
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour of the first keys (time 0 end); setting it replaces the first colour and alpha key.</summary>
    public Color Start
    {
        get => Evaluate(0f);
        set
        {
            colorKeys[0] = colorKeys[0] with { Color = value };
            alphaKeys[0] = alphaKeys[0] with { Alpha = value.A };
        }
    }

    /// <summary>The colour of the last keys (time 1 end); setting it replaces the last colour and alpha key.</summary>
    public Color End
    {
        get => Evaluate(1f);
        set
        {
            if (colorKeys.Length == 1) colorKeys = [colorKeys[0], new(value, 1f)];
            else colorKeys[^1] = colorKeys[^1] with { Color = value };
            if (alphaKeys.Length == 1) alphaKeys = [alphaKeys[0], new(value.A, 1f)];
            else alphaKeys[^1] = alphaKeys[^1] with { Alpha = value.A };
        }
    }

    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = colorKeys;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            // A key's own time gives its colour exactly, not a rounded blend.
            if (t == keys[i].Time) return keys[i].Color;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return Color.Lerp(a.Color, b.Color, span > 0f ? (t - a.Time) / span : 1f);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = alphaKeys;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            if (t == keys[i].Time) return keys[i].Alpha;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return MathX.Lerp(a.Alpha, b.Alpha, span > 0f ? (t - a.Time) / span : 1f);
        }
        return keys[^1].Alpha;
    }

    public Gradient Clone() => new(colorKeys, alphaKeys);
}
