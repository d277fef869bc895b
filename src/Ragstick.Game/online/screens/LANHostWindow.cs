using System.Text.RegularExpressions;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The host's window of the LAN connection screen: the player names the game (a random name is proposed), starts
/// hosting and waits for the other player; the stop button ends the host and leads back to the lobby. The name is
/// cleaned by the screens' pattern and cut to what discovery carries before it is announced.
/// </summary>
public sealed class LANHostWindow : Component, ILANWindow
{
    /// <summary>
    /// The longest a cleaning of a name may take; a pattern that runs longer leaves the name as last used. It counts the
    /// wall clock: a second, so that a busy machine leaving the thread waiting mid-match does not reach it.
    /// </summary>
    private static readonly TimeSpan CleaningLimit = TimeSpan.FromSeconds(1);

    public UiText? infoText;
    public SceneObject? hostNameHolder;
    public UiInputField? hostNameInput;
    public UiButton? randomizeHostNameButton;
    public UiButton? startHostButton;
    public UiButton? stopHostButton;

    /// <summary>The last name proposed or used.</summary>
    public string hostName = "";

    public LANConnectionUI? connectionUI;
    public ConnectionManager? connectionManager;

    /// <summary>The texts and the cleaning rule of the LAN screens.</summary>
    public LanScreenSettings? Settings;

    /// <summary>The most UTF-16 units of a name discovery carries.</summary>
    public int NameLimit;

    private Regex? cleaning;

    public void Initialize(LANConnectionUI ui, ConnectionManager manager)
    {
        connectionUI = ui;
        connectionManager = manager;
        cleaning = CleaningPattern();
        randomizeHostNameButton?.OnClick.AddListener(RandomizeHostName);
        startHostButton?.OnClick.AddListener(OnStartHostClicked);
        stopHostButton?.OnClick.AddListener(OnStopHostClicked);
        RandomizeHostName();
    }

    public void Show()
    {
        if (connectionManager != null)
        {
            connectionManager.LANServerStarted -= OnLANServerStarted;
            connectionManager.LANServerStarted += OnLANServerStarted;
        }
        startHostButton?.Owner.SetActive(true);
        infoText?.Owner.SetActive(false);
        hostNameHolder?.SetActive(true);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        if (connectionManager != null) connectionManager.LANServerStarted -= OnLANServerStarted;
        Owner.SetActive(false);
    }

    /// <summary>Stops LAN discovery; for a control to call.</summary>
    public void StopNetworkDiscovery() => connectionManager?.StopLANDiscovery();

    public void RandomizeHostName()
    {
        hostName = PlayerNameGenerator.GetRandomName();
        if (hostNameInput != null) hostNameInput.Text = hostName;
    }

    public void OnStartHostClicked()
    {
        hostName = SanitizeHostName(hostNameInput?.Text ?? hostName);
        connectionManager?.StartLANHost(hostName);
    }

    public void OnStopHostClicked()
    {
        connectionManager?.StopLANHost();
        connectionUI?.SetState(LANWindowState.Lobby);
    }

    /// <summary>
    /// The name with every match of the cleaning pattern replaced, trimmed and cut to <see cref="NameLimit"/> units
    /// (never half a character pair); a name that cleans to nothing keeps the last one proposed or used.
    /// </summary>
    public string SanitizeHostName(string name)
    {
        var cleaned = name;
        if (cleaning != null)
        {
            try
            {
                cleaned = cleaning.Replace(name, Settings?.HostNameReplacement ?? "");
            }
            catch (RegexMatchTimeoutException)
            {
                World.Log.Error($"Cleaning the game name took longer than {CleaningLimit.TotalMilliseconds} ms; the last name is kept.");
                return hostName;
            }
        }
        cleaned = NetworkDiscovery.Shown(cleaned.Trim(), NameLimit).Trim();
        return cleaned.Length > 0 ? cleaned : hostName;
    }

    private void OnLANServerStarted()
    {
        infoText?.Owner.SetActive(true);
        hostNameHolder?.SetActive(false);
        startHostButton?.Owner.SetActive(false);
        if (infoText != null) infoText.Text = Settings?.WaitingText ?? "";
    }

    private Regex? CleaningPattern()
    {
        if (Settings is not { } settings) return null;
        try
        {
            return new Regex(settings.HostNamePattern, RegexOptions.CultureInvariant, CleaningLimit);
        }
        catch (ArgumentException e)
        {
            World.Log.Error($"The game-name pattern '{settings.HostNamePattern}' is not a pattern ({e.Message}); names are only cut to length.");
            return null;
        }
    }
}
