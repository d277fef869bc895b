using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// One build of a customisation list in flight: the catalogue loads not yet held by a list entry. Cancelling it
/// gives them all back, so the late results of a list the player has left never reach the list shown after it.
/// </summary>
public sealed class ItemListLoad(GameWorld world)
{
    private readonly List<AssetHandle> open = [];

    public bool IsCancelled { get; private set; }

    /// <summary>The loads started for this list and not yet handed to an entry or given back.</summary>
    public int OpenCount => open.Count;

    public AssetHandle<T> Track<T>(AssetHandle<T> handle) where T : class
    {
        open.Add(handle);
        return handle;
    }

    /// <summary>Gives back a load this list no longer needs.</summary>
    public void Release(AssetHandle handle)
    {
        open.Remove(handle);
        if (handle.Status != AssetStatus.Released) world.Assets.Release(handle);
    }

    /// <summary>Gives back every load not yet held by an entry; a pending one never completes.</summary>
    public void Cancel()
    {
        IsCancelled = true;
        foreach (var handle in open.ToArray()) Release(handle);
    }

    /// <summary>
    /// Copies the entry template of <paramref name="templateKey"/> under <paramref name="parent"/> once it is loaded,
    /// names the copy, hands it this load of the template and of <paramref name="skin"/> (if any), and gives the entry
    /// to <paramref name="created"/>. A template that fails or lacks its entry component is logged and both loads go back.
    /// </summary>
    public void CreateElement(string templateKey, SceneObject parent, string name, AssetHandle? skin, Component owner, Action<S_UIElement> created)
    {
        Track(world.Assets.Load<SceneObject>(templateKey, h =>
        {
            var copy = h.Succeeded ? world.Assets.Instantiate(h, parent) : null;
            if (copy?.GetComponent<S_UIElement>() is not { } element)
            {
                if (copy != null) world.Log.Error($"The customisation list's entry template '{templateKey}' has no entry component; '{name}' is left out.");
                copy?.Destroy();
                Release(h);
                if (skin != null) Release(skin);
                return;
            }
            open.Remove(h);
            if (skin != null) open.Remove(skin);
            copy.Name = name;
            element.Hold(skin, h);
            created(element);
        }, owner));
    }
}
