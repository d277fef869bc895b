using Ragstick.Engine.Storage;

namespace Ragstick.Engine.Platform;

/// <summary>
/// The window options a desktop player sets: full screen, vertical sync and the size of the window, kept in the
/// preferences between runs. The game changes them; the host applies them to its window when told.
/// </summary>
public sealed class WindowSettings
{
    public const string FullScreenKey = "window.fullscreen";
    public const string VSyncKey = "window.vsync";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";

    /// <summary>The smallest window kept; a stored size below it (or a broken one) gives way to the default.</summary>
    public const int MinimumWidth = 320, MinimumHeight = 180;
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    private bool fullScreen;
    private bool vSync = true;
    private bool vSyncHeldOff;

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen == value) return;
            fullScreen = value;
            Changed?.Invoke();
        }
    }

    public bool VSync
    {
        get => vSync;
        set
        {
            if (vSync == value) return;
            vSync = value;
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// Vertical sync is off for as long as this is set, whatever <see cref="VSync"/> says (a scene that must run at
    /// its own frame rate); it is not kept between runs, so the player's own setting comes back afterwards.
    /// </summary>
    public bool VSyncHeldOff
    {
        get => vSyncHeldOff;
        set
        {
            if (vSyncHeldOff == value) return;
            vSyncHeldOff = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Whether the window waits for vertical sync now.</summary>
    public bool VSyncActive => vSync && !vSyncHeldOff;

    /// <summary>The size of the window when it is not full screen.</summary>
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Raised when the game changes full screen, vertical sync or its hold.</summary>
    public event Action? Changed;

    /// <summary>The host reports the window's size as the player resizes it (ignored below the minimum).</summary>
    public void KeepSize(int width, int height)
    {
        if (width < MinimumWidth || height < MinimumHeight) return;
        (Width, Height) = (width, height);
    }

    public void Load(Preferences preferences)
    {
        fullScreen = preferences.GetInt(FullScreenKey, 0) == 1;
        vSync = preferences.GetInt(VSyncKey, 1) == 1;
        var (width, height) = (preferences.GetInt(WidthKey, DefaultWidth), preferences.GetInt(HeightKey, DefaultHeight));
        if (width >= MinimumWidth && height >= MinimumHeight) (Width, Height) = (width, height);
    }

    public void Save(Preferences preferences)
    {
        preferences.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        preferences.SetInt(VSyncKey, vSync ? 1 : 0);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
    }
}
