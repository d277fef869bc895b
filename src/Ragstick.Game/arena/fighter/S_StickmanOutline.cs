using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// Draws a fighter's outline in an arena match: the outline camera over the fighter draws the fighters into a render
/// target, which images behind the fighter show, shifted a little each way, through a copy of the outline material
/// (its tint is the outline's colour), so a dark rim shows round the fighter's shape.
/// </summary>
public sealed class S_StickmanOutline : Component
{
    /// <summary>The material property that names the drawn picture.</summary>
    public const string OutlineTextureProperty = "_OutlineTex";

    public Material? material;
    public Camera? outlineCamera;
    public SpriteRenderer? rawImage;

    /// <summary>The other images of the rim, each shifted another way; they show what <see cref="rawImage"/> shows.</summary>
    public SpriteRenderer[] rimImages = [];

    public int textureSize;
    public int depthBits;

    private Texture? renderTexture;
    private Material? materialCopy;

    public Texture? RenderTexture => renderTexture;
    public Material? MaterialCopy => materialCopy;

    /// <summary>Makes the fighter's render target and the material copy that shows it; once per fighter, after its skins are on.</summary>
    public void Init()
    {
        if (outlineCamera == null || material == null || rawImage == null)
        {
            World.Log.Error($"{Owner.Name}: the outline has no camera, material or image; the fighter shows without it.");
            return;
        }
        renderTexture = Texture.RenderTarget($"{Owner.Name}Outline", textureSize, textureSize, depthBits);
        outlineCamera.TargetTexture = renderTexture;
        materialCopy = new Material($"{material.Name} ({Owner.Name})", material);
        materialCopy.SetTexture(OutlineTextureProperty, renderTexture);
        // The picture covers exactly what the camera sees, so the images at the camera's place line up with the world.
        var picture = Sprite.FromTexture(renderTexture.Name, renderTexture, textureSize / (2f * outlineCamera.OrthographicSize));
        foreach (var image in rimImages.Prepend(rawImage))
        {
            image.Sprite = picture;
            image.SharedMaterial = materialCopy;
        }
    }

    /// <summary>The backend's copy of the render target goes with the fighter.</summary>
    protected override void OnDestroy()
    {
        if (renderTexture != null) World.Graphics.ReleaseTarget(renderTexture);
    }
}
