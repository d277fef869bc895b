using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.Tweening;

/// <summary>
/// The world's tweens: made here, advanced once a frame after routines, on scaled time (frozen at time
/// scale 0) unless a tween asks for real time. Tweens made while tweens are being advanced (in a
/// completion action, say) take their first step in the next frame. Several tweens of one object run
/// side by side; a tween whose object is destroyed ends quietly.
/// </summary>
public sealed class Tweener : IFrameSystem
{
    private readonly GameWorld world;
    private readonly List<Tween> active = new();

    public Tweener(GameWorld world) => this.world = world;

    /// <summary>Tweens still running (those inside sequences are counted with their sequence).</summary>
    public int Count => active.Count(static t => t.IsActive && t.Sequence == null);

    // ---- position ------------------------------------------------------------------------

    public Tween MoveLocal(SceneObject target, Vector3 to, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalPosition, to, duration, true, true, true));

    public Tween MoveLocalX(SceneObject target, float x, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalPosition, new Vector3(x, 0, 0), duration, true, false, false));

    public Tween MoveLocalY(SceneObject target, float y, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalPosition, new Vector3(0, y, 0), duration, false, true, false));

    public Tween Move(SceneObject target, Vector3 to, float duration) =>
        Add(new TransformTween(target, TransformProperty.Position, to, duration, true, true, true));

    public Tween MoveX(SceneObject target, float x, float duration) =>
        Add(new TransformTween(target, TransformProperty.Position, new Vector3(x, 0, 0), duration, true, false, false));

    public Tween MoveY(SceneObject target, float y, float duration) =>
        Add(new TransformTween(target, TransformProperty.Position, new Vector3(0, y, 0), duration, false, true, false));

    // ---- scale ---------------------------------------------------------------------------

    public Tween Scale(SceneObject target, Vector3 to, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalScale, to, duration, true, true, true));

    /// <summary>Scales every axis to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject target, float to, float duration) => Scale(target, new Vector3(to), duration);

    public Tween ScaleX(SceneObject target, float x, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalScale, new Vector3(x, 0, 0), duration, true, false, false));

    public Tween ScaleY(SceneObject target, float y, float duration) =>
        Add(new TransformTween(target, TransformProperty.LocalScale, new Vector3(0, y, 0), duration, false, true, false));

    // ---- rotation ------------------------------------------------------------------------

    /// <summary>Turns the local rotation to <paramref name="degrees"/>, the long way if the number says so (720 is two turns from 0).</summary>
    public Tween Rotate(SceneObject target, float degrees, float duration) =>
        Add(new RotationTween(target, degrees, relative: false, duration));

    /// <summary>Turns by <paramref name="degrees"/> from the present angle; repeated, each run goes on from the last.</summary>
    public Tween RotateBy(SceneObject target, float degrees, float duration) =>
        Add(new RotationTween(target, degrees, relative: true, duration));

    // ---- colour --------------------------------------------------------------------------

    public Tween Color(IColored target, Color to, float duration) =>
        Add(new ColorTween(OwnerOf(target), [ColorChannel.Of(target)], to, alphaOnly: false, duration));

    public Tween Alpha(IColored target, float to, float duration) =>
        Add(new ColorTween(OwnerOf(target), [ColorChannel.Of(target)], new Color(0, 0, 0, to), alphaOnly: true, duration));

    /// <summary>Fades every coloured component of the object: its interface graphics, sprites and texts.</summary>
    public Tween Color(SceneObject target, Color to, float duration) =>
        Add(new ColorTween(target, ChannelsOf(target), to, alphaOnly: false, duration));

    public Tween Alpha(SceneObject target, float to, float duration) =>
        Add(new ColorTween(target, ChannelsOf(target), new Color(0, 0, 0, to), alphaOnly: true, duration));

    // ---- numbers and sequences -----------------------------------------------------------

    /// <summary>Passes a number running from <paramref name="from"/> to <paramref name="to"/> to <paramref name="setter"/>; <paramref name="target"/> is what kills it.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Add(new FloatTween(target, from, to, setter, duration));

    public TweenSequence Sequence() => Add(new TweenSequence());

    // ---- control -------------------------------------------------------------------------

    /// <summary>Kills every tween of <paramref name="target"/> (an object, a coloured component or a value tween's target); returns how many.</summary>
    public int Kill(object target)
    {
        var count = 0;
        foreach (var t in active)
        {
            if (!t.IsActive || t.Sequence != null) continue;
            if (t is TweenSequence s) count += s.KillConcerning(target);
            else if (t.Concerns(target))
            {
                t.Kill();
                count++;
            }
        }
        return count;
    }

    public void KillAll()
    {
        foreach (var t in active) t.Kill();
        active.Clear();
    }

    public bool IsTweening(object target)
    {
        foreach (var t in active)
            if (t.IsActive && t.Sequence == null && t.Concerns(target)) return true;
        return false;
    }

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        // Only the tweens present now advance: those made during this pass wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.Sequence != null) continue;
            try { t.Advance(t.Unscaled ? unscaledDeltaTime : deltaTime); }
            catch (Exception e) when (!world.RethrowCallbackExceptions)
            {
                t.Kill();
                world.ReportException(null, "a tween", e);
            }
        }
        active.RemoveAll(static t => !t.IsActive || t.Sequence != null);
    }

    private T Add<T>(T tween) where T : Tween
    {
        active.Add(tween);
        return tween;
    }

    private static ColorChannel[] ChannelsOf(SceneObject o)
    {
        var channels = new List<ColorChannel>();
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case IColored colored: channels.Add(ColorChannel.Of(colored)); break;
                case SpriteRenderer sprite: channels.Add(new ColorChannel(sprite, () => sprite.Color, v => sprite.Color = v)); break;
                case TextRenderer text: channels.Add(new ColorChannel(text, () => text.Color, v => text.Color = v)); break;
            }
        }
        return channels.ToArray();
    }

    private static object OwnerOf(IColored target) => target is Component c && c.OwnerOrNull is { } o ? o : target;
}
