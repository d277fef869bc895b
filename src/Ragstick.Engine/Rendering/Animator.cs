/*
 * Plays keyframed clips by writing their values onto transforms and sprite colours. Play selects a
 * clip, looks up the object each track names and applies the pose at time zero; after that OnFrame
 * advances the clock and applies the pose again. The lookups are kept in an array parallel to the
 * current clip's tracks, so targets must be resolved for a clip before its pose is applied.
 */
namespace Ragstick.Engine.Rendering;

/// <summary>
/// Plays animation states by name on its object and the children the clips name. A state that does
/// not loop holds its last pose when it ends. Runs on scaled time, times <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> states = new();
    /// <summary>
    /// Slot i belongs to track i of the current clip; a null half makes Apply skip the tracks that
    /// need it.
    /// </summary>
    private (Transform? Transform, SpriteRenderer? Sprite)[] targets = [];

    public float Speed { get; set; } = 1f;
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds since the current state started.</summary>
    public float StateTime { get; private set; }

    /// <summary>
    /// Turns false once a non-looping state reaches its length, although Current stays set and its
    /// last pose is still written each frame.
    /// </summary>
    public bool IsPlaying => Current is { } c && (c.Loop || StateTime < c.Length);

    public IReadOnlyList<AnimationClip> States => states;

    /// <summary>
    /// A clip with the same name is replaced, but if the old one is current it plays on until the
    /// next Play.
    /// </summary>
    public void AddState(AnimationClip clip)
    {
        states.RemoveAll(s => s.Name == clip.Name);
        states.Add(clip);
    }

    /// <summary>Starts the named state from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        var clip = states.Find(s => s.Name == stateName);
        if (clip is null)
        {
            World.Log.Error($"{this}: no animation state '{stateName}'");
            return;
        }
        Current = clip;
        StateTime = 0f;
        ResolveTargets(clip);
        Apply();
    }

    public bool IsInState(string stateName) => Current?.Name == stateName;

    protected override void OnFrame()
    {
        if (Current is null) return;
        StateTime += Time.DeltaTime * Speed;
        Apply();
    }

    protected override void OnCloned(CloneMap map)
    {
        // Dropping the array stops ResolveTargets from reusing it by length; the paths are then
        // looked up again below this object's own owner.
        targets = [];
        if (Current is { } c) ResolveTargets(c);
    }

    private void ResolveTargets(AnimationClip clip)
    {
        if (targets.Length != clip.Tracks.Count) targets = new (Transform?, SpriteRenderer?)[clip.Tracks.Count];
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var path = clip.Tracks[i].Path;
            var o = path.Length == 0 ? Owner : Find(Owner, path);
            // A missing child only warns: its slot holds nulls, and the other tracks still play.
            if (o is null) Owner.World?.Log.Warning($"{this}: state '{clip.Name}' names a missing child '{path}'");
            targets[i] = (o?.Transform, o?.GetComponent<SpriteRenderer>());
        }
    }

    /// <summary>
    /// Walks one child per segment, so "arm/hand" finds "arm" under the root, then "hand" under
    /// that.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string path)
    {
        var o = root;
        foreach (var part in path.Split('/'))
        {
            o = o.FindChild(part);
            if (o is null) return null;
        }
        return o;
    }

    private void Apply()
    {
        var clip = Current!;
        // StateTime itself runs on past the length. With a length of 2 and a StateTime of 2.5, a
        // looping clip is sampled at 0.5 and any other at 2.
        var t = clip.Loop ? MathX.Repeat(StateTime, clip.Length) : MathF.Min(StateTime, clip.Length);
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var (transform, sprite) = targets[i];
            var track = clip.Tracks[i];
            var v = track.Curve.Evaluate(t);
            switch (track.Property)
            {
                case AnimatedProperty.PositionX when transform != null:
                    // Only one component is replaced, so separate X and Y tracks can drive the
                    // same object.
                    transform.LocalPosition = transform.LocalPosition with { X = v };
                    break;
                case AnimatedProperty.PositionY when transform != null:
                    transform.LocalPosition = transform.LocalPosition with { Y = v };
                    break;
                case AnimatedProperty.Rotation when transform != null:
                    transform.LocalRotation = v;
                    break;
                case AnimatedProperty.ScaleX when transform != null:
                    transform.LocalScale = transform.LocalScale with { X = v };
                    break;
                case AnimatedProperty.ScaleY when transform != null:
                    transform.LocalScale = transform.LocalScale with { Y = v };
                    break;
                case AnimatedProperty.Alpha when sprite != null:
                    sprite.Color = sprite.Color.WithAlpha(v);
                    break;
            }
        }
    }
}
