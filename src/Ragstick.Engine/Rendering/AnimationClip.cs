namespace Ragstick.Engine.Rendering;

/// <summary>What a track of an animation clip drives on its target object.</summary>
public enum AnimatedProperty { PositionX, PositionY, Rotation, ScaleX, ScaleY, Alpha }

/// <summary>One curve of a clip: a property of the object at <see cref="Path"/> below the animated one ("" for itself).</summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>A named state of an <see cref="Animator"/>: keyframed local transforms (and sprite alpha) over a length in seconds.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-4f);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip Add(string path, AnimatedProperty property, AnimationCurve curve)
    {
        tracks.Add(new AnimationTrack(path, property, curve));
        return this;
    }

    public AnimationClip Add(AnimatedProperty property, AnimationCurve curve) => Add("", property, curve);
}
