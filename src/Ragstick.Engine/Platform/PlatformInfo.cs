using System.Numerics;
using System.Reflection;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Platform;

/// <summary>
/// What the game asks of the machine it runs on: the application version, the player's language,
/// the local date and time, the screen's safe area, opening an outside address, and ending the application.
/// </summary>
public sealed class PlatformInfo
{
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    private readonly GameWorld world;

    internal PlatformInfo(GameWorld world)
    {
        this.world = world;
        Version = EntryAssemblyVersion();
        Language = SystemLanguage.Detect(Environment.GetEnvironmentVariable);
    }

    /// <summary>The application's version text ("1.4.0"); the host may set it.</summary>
    public string Version { get; set; }

    /// <summary>The player's language as a lower-case ISO 639 code ("en", "vi").</summary>
    public string Language { get; set; }

    /// <summary>The local date and time; tests set a fixed clock.</summary>
    public Func<DateTime> LocalClock { get; set; } = static () => DateTime.Now;

    /// <summary>The local date and time in ticks of 100 ns since the start of year 1.</summary>
    public long LocalNowTicks => LocalClock().Ticks;

    /// <summary>Opens addresses: the desktop host installs a <see cref="SystemUrlOpener"/>; headless worlds record them.</summary>
    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>
    /// The part of the screen clear of cut-outs and rounded corners, in pixels from the bottom left (y up); null,
    /// as on the desktop, means the whole screen. Tests set one.
    /// </summary>
    public UiRect? SafeArea { get; set; }

    /// <summary>The safe area of a screen of <paramref name="screen"/> pixels, kept within it.</summary>
    public UiRect SafeAreaOf(Vector2 screen)
    {
        var whole = new UiRect(0f, 0f, screen.X, screen.Y);
        return SafeArea is { } safe ? safe.Intersect(whole) : whole;
    }

    /// <summary>Full screen, vertical sync and the window's size; the desktop host applies and stores them.</summary>
    public WindowSettings Window { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game asks to end; the host closes its window.</summary>
    public event Action? Quitting;

    /// <summary>Opens a web or mail address; anything else (files, scripts, malformed text) is refused with a logged error.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            world.Log.Error($"Refused to open '{address}': only web and mail addresses are opened.");
            return false;
        }
        if (UrlOpener.Open(uri)) return true;
        world.Log.Error($"Could not open {uri.AbsoluteUri}.");
        return false;
    }

    /// <summary>Asks the application to end: pending stored values are written first.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        world.Storage.SaveAll();
        Quitting?.Invoke();
    }

    private static string EntryAssemblyVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var text = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString();
        if (string.IsNullOrEmpty(text)) return "0.0.0";
        // Build metadata ("1.0.0+commit") is not for players.
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}
