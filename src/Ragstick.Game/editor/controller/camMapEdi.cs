using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The test-play camera: it glides after the preview fighter and, from a wide view, eases in to a size of at
/// most <see cref="CloseSize"/>. The size it reached is kept, so a later test-play starts there.
/// </summary>
public sealed class camMapEdi : Component
{
    /// <summary>The zoom-in stops once the size is no longer above this.</summary>
    public const float CloseSize = 20f;

    /// <summary>Each frame above <see cref="CloseSize"/> the size loses this share of itself, plus <see cref="ZoomNudge"/>.</summary>
    public const float ZoomShare = 50f;

    public const float ZoomNudge = 0.005f;

    /// <summary>The body part followed.</summary>
    public Transform? player;

    public Camera? cam;
    public float xpos, ypos;
    public float tailleCamera;

    /// <summary>The follow gain, per second.</summary>
    public float speed;

    protected override void OnStart()
    {
        if (cam != null) tailleCamera = cam.OrthographicSize;
    }

    protected override void OnFrame()
    {
        if (cam == null) return;
        var view = cam.Transform;
        if (player != null)
        {
            xpos = player.Position.X - view.Position.X;
            ypos = player.Position.Y - view.Position.Y;
            var step = speed * Time.DeltaTime;
            view.Position += new System.Numerics.Vector3(xpos * step, ypos * step, 0f);
        }
        if (tailleCamera > CloseSize) tailleCamera -= tailleCamera / ZoomShare + ZoomNudge;
        cam.OrthographicSize = tailleCamera;
    }
}
