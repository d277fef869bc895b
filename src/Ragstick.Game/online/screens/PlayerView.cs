using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// One player's preview on the settings window, the same object on both devices: its figure and weapon name. Each
/// device changes only its own player's view, and the other device follows through the view's calls: the host's
/// view by calls from the host to every device, the joining player's view at once on the joining device and by calls
/// to the host, which checks that they come for that view and that every value is one the screens can show.
/// </summary>
public sealed class PlayerView : NetworkBehaviour
{
    private const byte ShowWeaponClientRpcId = 1;
    private const byte ShowWeaponServerRpcId = 2;
    private const byte ShowSkinClientRpcId = 3;
    private const byte ShowSkinServerRpcId = 4;
    private const byte UpdateColorClientRpcId = 5;
    private const byte UpdateColorServerRpcId = 6;
    private const byte ToggleReadyClientRpcId = 7;
    private const byte ToggleReadyServerRpcId = 8;

    private const int WeaponTypes = (int)NetworkWeaponType.Lance + 1;
    private const int SkinTypes = (int)NetworkSkinType.Nova_Knight + 1;

    public UiText? PlayerName;
    public UiText? WeaponName;
    public StickmanDummyUI? StickmanDummyUI;
    public CustomizationMenu? CustomizationMenu;
    public int team;
    public bool isHostView;

    /// <summary>How a weapon's name is shown.</summary>
    public WeaponNames? Names;

    /// <summary>This device's player's colour, which a skin that takes the player's colour is painted in.</summary>
    public Func<Color>? SelectedColor;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ShowWeaponClientRpcId, OnShowWeaponClientRpc, NetArg.Int32);
        RegisterServerRpc(ShowWeaponServerRpcId, OnShowWeaponServerRpc, RpcOptions.FromAnyPeer, NetArg.Int32);
        RegisterClientRpc(ShowSkinClientRpcId, OnShowSkinClientRpc, NetArg.Int32, NetArg.Quaternion);
        RegisterServerRpc(ShowSkinServerRpcId, OnShowSkinServerRpc, RpcOptions.FromAnyPeer, NetArg.Int32, NetArg.Quaternion);
        RegisterClientRpc(UpdateColorClientRpcId, OnUpdateColorClientRpc, NetArg.Quaternion);
        RegisterServerRpc(UpdateColorServerRpcId, OnUpdateColorServerRpc, RpcOptions.FromAnyPeer, NetArg.Quaternion);
        RegisterClientRpc(ToggleReadyClientRpcId, OnToggleReadyClientRpc, NetArg.Flag);
        RegisterServerRpc(ToggleReadyServerRpcId, OnToggleReadyServerRpc, RpcOptions.FromAnyPeer, NetArg.Flag);
    }

    public void Init(PlayerSettingsWindow? window)
    {
        if (window != null) CustomizationMenu?.Init(window);
        StickmanDummyUI?.Init();
    }

    /// <summary>Shows the view with the player's weapon and colour; <paramref name="customizable"/> on the device of the view's player.</summary>
    public void Show(int viewTeam, NetworkWeaponType weapon, Color color, bool hostView, bool customizable)
    {
        team = viewTeam;
        isHostView = hostView;
        ShowWeapon(weapon);
        UpdateColor(color);
        StickmanDummyUI?.Show();
        if (customizable) CustomizationMenu?.Show();
        else CustomizationMenu?.Hide();
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void ShowWeapon(NetworkWeaponType weapon) => Route(ShowWeaponClientRpcId, ShowWeaponServerRpcId,
        args => args.WriteInt32((int)weapon), () => ApplyWeapon(weapon));

    public void ShowSkin(NetworkSkinType skin)
    {
        var color = SelectedColor?.Invoke() ?? Color.White;
        Route(ShowSkinClientRpcId, ShowSkinServerRpcId, args =>
        {
            args.WriteInt32((int)skin);
            args.WriteColor(color);
        }, () => StickmanDummyUI?.SetSkin(skin, color));
    }

    public void UpdateColor(Color color) => Route(UpdateColorClientRpcId, UpdateColorServerRpcId,
        args => args.WriteColor(color), () => StickmanDummyUI?.SetColor(color));

    public void ToggleReady(bool ready) => Route(ToggleReadyClientRpcId, ToggleReadyServerRpcId,
        args => args.WriteBool(ready), () => StickmanDummyUI?.ToggleReady(ready));

    // The host's view changes through the host's call to every device (on the joining device the send does nothing);
    // the joining player's view changes here at once and then on the host. Nothing is sent outside a session.
    private void Route(byte toClients, byte toHost, Action<NetWriter> write, Action apply)
    {
        var running = IsSpawned && NetworkManager.IsListening;
        if (isHostView)
        {
            if (!running || !IsServer) return;
            var args = CallArguments();
            write(args);
            SendClientRpc(toClients, args);
            return;
        }
        apply();
        if (!running) return;
        var call = CallArguments();
        write(call);
        SendServerRpc(toHost, call);
    }

    private void ApplyWeapon(NetworkWeaponType weapon)
    {
        StickmanDummyUI?.SetWeapon(weapon, team);
        if (WeaponName != null) WeaponName.Text = Names?.Shown(weapon) ?? weapon.ToString();
    }

    private void OnShowWeaponClientRpc(ref NetReader args)
    {
        if (ReadWeapon(ref args) is { } weapon) ApplyWeapon(weapon);
    }

    private bool OnShowWeaponServerRpc(ref NetReader args, ulong sender)
    {
        if (!FromJoiningView(sender) || ReadWeapon(ref args) is not { } weapon) return false;
        ApplyWeapon(weapon);
        return true;
    }

    private void OnShowSkinClientRpc(ref NetReader args)
    {
        if (ReadSkin(ref args) is { } skin && ReadColor(ref args) is { } color) StickmanDummyUI?.SetSkin(skin, color);
    }

    private bool OnShowSkinServerRpc(ref NetReader args, ulong sender)
    {
        if (!FromJoiningView(sender) || ReadSkin(ref args) is not { } skin || ReadColor(ref args) is not { } color) return false;
        StickmanDummyUI?.SetSkin(skin, color);
        return true;
    }

    private void OnUpdateColorClientRpc(ref NetReader args)
    {
        if (ReadColor(ref args) is { } color) StickmanDummyUI?.SetColor(color);
    }

    private bool OnUpdateColorServerRpc(ref NetReader args, ulong sender)
    {
        if (!FromJoiningView(sender) || ReadColor(ref args) is not { } color) return false;
        StickmanDummyUI?.SetColor(color);
        return true;
    }

    private void OnToggleReadyClientRpc(ref NetReader args) => StickmanDummyUI?.ToggleReady(args.ReadBool());

    private bool OnToggleReadyServerRpc(ref NetReader args, ulong sender)
    {
        if (!FromJoiningView(sender)) return false;
        StickmanDummyUI?.ToggleReady(args.ReadBool());
        return true;
    }

    // Only the joining player's view takes calls to the host: a client may not change the host's player.
    private bool FromJoiningView(ulong sender) => !isHostView;

    private static NetworkWeaponType? ReadWeapon(ref NetReader args)
    {
        var value = args.ReadInt32();
        return value >= 0 && value < WeaponTypes ? (NetworkWeaponType)value : null;
    }

    private static NetworkSkinType? ReadSkin(ref NetReader args)
    {
        var value = args.ReadInt32();
        return value >= 0 && value < SkinTypes ? (NetworkSkinType)value : null;
    }

    // A colour the screens can show: every component from 0 to 1 (the layout already refused what is not finite).
    private static Color? ReadColor(ref NetReader args)
    {
        var c = args.ReadColor();
        return InUnit(c.R) && InUnit(c.G) && InUnit(c.B) && InUnit(c.A) ? c : null;

        static bool InUnit(float v) => v is >= 0f and <= 1f;
    }
}
