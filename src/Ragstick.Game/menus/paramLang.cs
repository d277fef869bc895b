using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// Withholds the social links where the player's language asks for it: on such a device the listed objects
/// hide, the listed images stop drawing and the listed buttons stop taking presses, and the menu's link
/// operations do nothing.
/// </summary>
public sealed class paramLang : Component
{
    /// <summary>The languages (ISO 639 codes) for which the social links are withheld.</summary>
    public static readonly string[] RestrictedLanguages = ["vi"];

    public SceneObject[] obj = Array.Empty<SceneObject>();
    public UiImage[] im = Array.Empty<UiImage>();
    public UiButton[] btn = Array.Empty<UiButton>();

    /// <summary>The last one started in the running world.</summary>
    public static paramLang? instance => GameWorld.Current?.Singletons.Get<paramLang>();

    /// <summary>True on a device whose language withholds the social links.</summary>
    public bool v;

    /// <summary>Whether the running world's language withholds the links (false when no component says so).</summary>
    public static bool Restricted => instance is { v: true };

    protected override void OnCreate()
    {
        World.Singletons.Set(this);
        v = RestrictedLanguages.Contains(World.Platform.Language);
        if (!v) return;
        foreach (var o in obj) o.SetActive(false);
        foreach (var image in im) image.Enabled = false;
        foreach (var button in btn) button.Interactable = false;
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<paramLang>() == this) World.Singletons.Clear(this);
    }
}
