using Ragstick.Engine;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// The check for a newer version, once a run. The newest version is read from a local text file named in
/// the shipped settings (nothing is downloaded); when the running version is lower the online mode is
/// switched off and the update notice shown, otherwise the online mode is switched on. A game with no
/// version file set is current.
/// </summary>
public sealed class CheckUpdate : Component
{
    public const float StartDelay = 0.06f;

    /// <summary>The longest version file read.</summary>
    public const int MaxVersionBytes = 256;

    public string versionUrl = MenuSettings.Shipped.VersionFile;
    public string currentVersion = "";
    public string remoteVersion = "";
    /// <summary>The update notice, when the scene gives one.</summary>
    public SceneObject? newVersionAvailable;

    protected override void OnStart() => Schedule(startCheck, StartDelay);

    public void startCheck()
    {
        if (string.IsNullOrEmpty(versionUrl))
        {
            if (!GetChecked()) OnlineMode.Of(World).MultiplayerEnabled = true;
            return;
        }
        try
        {
            // Bounded, and never a pipe or a device, which would hold the start for good or read without end.
            var bytes = Engine.Storage.RegularFile.ReadWithin(Path.IsPathRooted(versionUrl) ? versionUrl : World.Storage.Folder.PathOf(versionUrl), MaxVersionBytes)
                ?? throw new IOException($"the file is larger than {MaxVersionBytes} bytes");
            remoteVersion = System.Text.Encoding.UTF8.GetString(bytes).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            World.Log.Error($"The newest version could not be read from {versionUrl} ({e.Message}).");
            remoteVersion = "";
        }
        Compare();
    }

    private void Compare()
    {
        if (GetChecked()) return;
        currentVersion = World.Platform.Version;
        World.Log.Info($"Running version {currentVersion}, newest {remoteVersion}.");
        if (currentVersion.Length == 0 || remoteVersion.Length == 0)
        {
            World.Log.Error("A version is missing; the online mode stays as it is.");
            return;
        }
        if (!GameVersion.TryParse(currentVersion, out var running, out var why) || !GameVersion.TryParse(remoteVersion, out var newest, out why))
        {
            World.Log.Error($"A version cannot be read: {why}; the online mode stays as it is.");
            return;
        }
        var outdated = running.CompareTo(newest) < 0 && remoteVersion != versionUrl;
        var online = OnlineMode.Of(World);
        online.MultiplayerEnabled = !outdated;
        online.NewerVersion = outdated;
        if (outdated) newVersionAvailable?.SetActive(true);
    }

    /// <summary>Whether the comparison already ran this run; marks it as run.</summary>
    public bool GetChecked()
    {
        var done = World.Singletons.Get<CheckDone>() != null;
        if (!done) World.Singletons.Set(new CheckDone());
        return done;
    }

    /// <summary>Whether the comparison already ran this run, without marking it.</summary>
    public static bool GetChecked2(GameWorld world) => world.Singletons.Get<CheckDone>() != null;

    public void OpenURL(string address) => World.Platform.OpenUrl(address);

    public void ClosePopUp(SceneObject popup)
    {
        popup.SetActive(false);
        DestroySelf();
    }

    private sealed class CheckDone;
}
