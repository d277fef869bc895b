/*
 * Maps engine textures to the raylib texture ids used for drawing, and owns the GPU objects behind
 * them. Get hands render targets on to Target, and uploads other textures from their pixels,
 * comparing versions on later calls. Both maps hold objects that need explicit unloading, so
 * raylib's graphics context must be open for every call, Dispose included.
 */
using Raylib_cs;
using EngineFilter = Ragstick.Engine.Rendering.TextureFilter;
using EngineTexture = Ragstick.Engine.Rendering.Texture;
using EngineWrap = Ragstick.Engine.Rendering.TextureWrap;

namespace Ragstick.Desktop;

/// <summary>The GPU copies of the engine's textures, uploaded on first use and again after each <c>Apply</c>, and the GPU render targets cameras draw into.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity; Version is the engine version last sent to the GPU.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU render target behind an engine render target, made on first use.</summary>
    public RenderTexture2D Target(EngineTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[texture] = target;
        return target;
    }

    public void ReleaseTarget(EngineTexture texture)
    {
        // Releasing a target that was never made, or twice, does nothing; a later Target call
        // makes a new one.
        if (targets.Remove(texture, out var target)) Raylib.UnloadRenderTexture(target);
    }

    public unsafe uint Get(EngineTexture texture)
    {
        if (texture.IsRenderTarget) return Target(texture).Texture.Id;
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu.Id;
            // Overwrites the pixels in place, so the id stays valid: an entry at version 3 whose
            // texture is now at 4 is sent again and stored as 4.
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            uploaded[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu.Id;
        }
        Texture2D gpu;
        // Pinned only during the upload, which copies the pixels; the image borrows the engine's
        // memory, so it must not be unloaded.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Filter == EngineFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Wrap == EngineWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) Raylib.UnloadTexture(gpu);
        // Clearing keeps a second Dispose from unloading the same ids again.
        uploaded.Clear();
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        targets.Clear();
    }
}
