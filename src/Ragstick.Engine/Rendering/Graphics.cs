namespace Ragstick.Engine.Rendering;

/// <summary>
/// The world's drawing: its sprite library, cameras and live renderers. Last in every frame it works
/// out what each camera sees (telling visibility listeners about changes), sorts the visible renderers
/// back to front, lets the screen drawers fill the overlay and hands the frame to the backend.
/// </summary>
public sealed class Graphics : IDrawSystem
{
    private readonly GameWorld world;
    /// <summary>Room for the renderers of a busy match (every part, weapon, effect and pooled shot), so a new high grows nothing mid-play.</summary>
    private const int ReadyRenderers = 2048;

    private readonly List<Renderer> renderers = new(ReadyRenderers);
    private readonly List<Camera> cameras = new();
    private readonly List<(Renderer Renderer, bool Visible)> visibilityChanges = new(ReadyRenderers);
    private readonly ScreenCanvas canvas = new();
    private readonly RenderFrame frame;
    private readonly RenderFrame targetFrame = new(new ScreenCanvas());
    private int sequence;
    private uint particleSeed = 0x2545F491u;

    // Made with the world: a lambda's delegate is made at its first use, which for the first renderer of the process
    // to leave the screen can come in the middle of a match.
    private readonly Action<Component> becameVisible = static x => ((IVisibilityListener)x).OnBecameVisible();
    private readonly Action<Component> becameInvisible = static x => ((IVisibilityListener)x).OnBecameInvisible();

    internal Graphics(GameWorld world)
    {
        this.world = world;
        Sprites = new SpriteLibrary(world.Log);
        frame = new RenderFrame(canvas);
    }

    public SpriteLibrary Sprites { get; }

    /// <summary>Where frames go; the null backend until the desktop plugs in its window.</summary>
    public IRenderBackend Backend { get; set; } = new NullRenderBackend();

    /// <summary>Called in order every frame to draw the overlay over the world.</summary>
    public List<IScreenDrawer> ScreenDrawers { get; } = new();

    public int ScreenWidth => Backend.ScreenWidth;
    public int ScreenHeight => Backend.ScreenHeight;

    /// <summary>The live renderers, in enable order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The main camera: the first live one tagged <see cref="Camera.MainCameraTag"/>, else the first live one; never one that draws into a texture.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (c.TargetTexture != null) continue;
                if (c.Owner.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    public System.Numerics.Vector2 MeasureText(string text, float size, bool bold = false) => Backend.MeasureText(text, size, bold);

    internal void Register(Renderer r)
    {
        r.Sequence = ++sequence;
        renderers.Add(r);
    }

    internal void Unregister(Renderer r)
    {
        renderers.Remove(r);
        if (!r.IsVisible) return;
        r.IsVisible = false;
        // A renderer switched off on a live object leaves the screen; a deactivated object hears nothing.
        if (r.Owner.ActiveInHierarchy && !r.IsDestroyed) visibilityChanges.Add((r, false));
    }

    /// <summary>Lets the backend free a render target that is done with (its owner is gone).</summary>
    public void ReleaseTarget(Texture target)
    {
        if (target.IsRenderTarget) Backend.ReleaseTarget(target);
    }

    internal void RegisterCamera(Camera c) => cameras.Add(c);

    internal void UnregisterCamera(Camera c) => cameras.Remove(c);

    internal uint NextParticleSeed()
    {
        particleSeed = particleSeed * 1664525u + 1013904223u;
        return particleSeed | 1u;
    }

    void IDrawSystem.Draw()
    {
        frame.Clear();
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        var main = MainCamera;
        frame.Camera = main is null ? null : ViewOf(main);

        foreach (var r in renderers)
        {
            var drawable = r.TryGetBounds(out var bounds);
            var seen = drawable && SeenByAnyCamera(bounds);
            if (seen != r.IsVisible)
            {
                r.IsVisible = seen;
                visibilityChanges.Add((r, seen));
            }
            if (drawable && frame.Camera is { } view && main!.Draws(r.Owner.Layer) && view.Bounds.Overlaps(bounds))
                frame.Add(new DrawItem(r, KindOf(r), r.SortingLayer, r.SortingOrder, r.Depth, r.Sequence));
        }
        frame.Sort();

        canvas.Clear();
        canvas.Width = frame.ScreenWidth;
        canvas.Height = frame.ScreenHeight;
        foreach (var d in ScreenDrawers)
        {
            using var measured = world.Measure(d.GetType(), "DrawScreen");
            try { d.DrawScreen(canvas); }
            catch (Exception e) when (!world.RethrowCallbackExceptions) { world.ReportException(null, "a screen drawer", e); }
        }
        RenderTargets();
        Backend.Render(frame);
        NotifyVisibility();
    }

    /// <summary>Each camera with a render target draws the renderers of its layers that it sees into its target.</summary>
    private void RenderTargets()
    {
        foreach (var c in cameras)
        {
            if (c.TargetTexture is not { } target) continue;
            var view = ViewOf(c);
            targetFrame.Clear();
            targetFrame.Camera = view;
            targetFrame.ScreenWidth = target.Width;
            targetFrame.ScreenHeight = target.Height;
            foreach (var r in renderers)
            {
                if (!c.Draws(r.Owner.Layer) || !r.TryGetBounds(out var bounds) || !view.Bounds.Overlaps(bounds)) continue;
                targetFrame.Add(new DrawItem(r, KindOf(r), r.SortingLayer, r.SortingOrder, r.Depth, r.Sequence));
            }
            targetFrame.Sort();
            Backend.RenderToTexture(target, targetFrame);
            target.RenderedFrames++;
        }
    }

    private bool SeenByAnyCamera(in Bounds2 bounds)
    {
        // What a camera draws into a texture is not on screen: only the screen's cameras make a renderer visible.
        foreach (var c in cameras)
            if (c.TargetTexture == null && ViewOf(c).Bounds.Overlaps(bounds)) return true;
        return false;
    }

    private CameraView ViewOf(Camera c)
    {
        var half = c.OrthographicSize;
        return new CameraView(c.Transform.Position.XY(), half, half * c.Aspect, c.BackgroundColor);
    }

    private void NotifyVisibility()
    {
        if (visibilityChanges.Count == 0) return;
        // Listeners may switch renderers on or off; those changes are collected for the next frame.
        var n = visibilityChanges.Count;
        for (var i = 0; i < n; i++)
        {
            var (r, visible) = visibilityChanges[i];
            var o = r.OwnerOrNull;
            if (o is null || o.IsDestroyed) continue;
            var components = o.Components;
            for (var j = 0; j < components.Count; j++)
            {
                var c = components[j];
                if (c is not IVisibilityListener || c.IsDestroyed) continue;
                if (visible) world.Guard(c, becameVisible, "OnBecameVisible");
                else world.Guard(c, becameInvisible, "OnBecameInvisible");
            }
        }
        visibilityChanges.RemoveRange(0, n);
    }

    private static DrawKind KindOf(Renderer r) => r switch
    {
        LineRenderer => DrawKind.Line,
        TextRenderer => DrawKind.Text,
        ParticleSystem => DrawKind.Particles,
        _ => DrawKind.Sprite,
    };
}
