using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The arena of the coming match on the settings window: the random draw or one arena, stepped through by two arrows,
/// with the tick that keeps the shown arena in the draw. Only the host chooses; every device shows the host's choice
/// and pool through the host's calls, and the joining device's panel lies under a blocker.
/// </summary>
public sealed class MapSelection : NetworkBehaviour
{
    /// <summary>The choice of the random draw.</summary>
    public const int RandomArena = -1;

    private const byte SelectArenaClientRpcId = 1;
    private const byte SetMapRandomCheckClientRpcId = 2;

    public UiImage? mapImage;
    public Sprite? randomIcon;
    public UiText? arenaName;
    public MapRandomCheckButton? randomCheckButton;
    public SceneObject? diceIcon;
    public SceneObject? blocker;
    public NetworkPlayerSettings? playerSettings;

    /// <summary>The shown text of the random draw, and of an arena without a name.</summary>
    public string randomText = "";
    public string fallbackText = "";

    private IArenaChoice? arenas;
    private int selectedArenaIndex = RandomArena;

    public int SelectedArenaIndex => selectedArenaIndex;

    private int ArenaCount => arenas?.ArenaCount ?? 0;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(SelectArenaClientRpcId, OnSelectArenaClientRpc, NetArg.PackedInt);
        RegisterClientRpc(SetMapRandomCheckClientRpcId, OnSetMapRandomCheckClientRpc, NetArg.PackedInt, NetArg.Flag);
    }

    /// <summary>Shows the panel at the random draw with its tick set; <paramref name="blocked"/> on the joining device.</summary>
    public void Show(IArenaChoice? list, bool blocked)
    {
        arenas = list;
        selectedArenaIndex = RandomArena;
        SelectArena(RandomArena);
        randomCheckButton?.Init(this);
        blocker?.SetActive(blocked);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    // The arrows step on the host only: the joining device's panel follows the host's calls and nothing else.
    public void NextArena()
    {
        if (!IsServer) return;
        selectedArenaIndex = selectedArenaIndex + 1 >= ArenaCount ? RandomArena : selectedArenaIndex + 1;
        SelectArena(selectedArenaIndex);
    }

    public void PreviousArena()
    {
        if (!IsServer) return;
        selectedArenaIndex = selectedArenaIndex - 1 < RandomArena ? ArenaCount - 1 : selectedArenaIndex - 1;
        SelectArena(selectedArenaIndex);
    }

    public void SelectArena(int index)
    {
        if (!IsServer || !IsSpawned) return;
        var args = CallArguments();
        args.WritePacked(index);
        SendClientRpc(SelectArenaClientRpcId, args);
    }

    /// <summary>The tick's press on the host: the shown arena goes into the draw or out of it, on every device.</summary>
    public void SetMapRandomCheck(bool allowed)
    {
        if (!IsServer || !IsSpawned || !IsArena(selectedArenaIndex)) return;
        arenas!.SetRandomMapAllowed(selectedArenaIndex, allowed);
        var args = CallArguments();
        args.WritePacked(selectedArenaIndex);
        args.WriteBool(allowed);
        SendClientRpc(SetMapRandomCheckClientRpcId, args);
    }

    // An index outside the random draw and the arenas is ignored.
    private void OnSelectArenaClientRpc(ref NetReader args)
    {
        var index = args.ReadPackedInt32();
        if (index != RandomArena && !IsArena(index)) return;
        selectedArenaIndex = index;
        var random = index == RandomArena;
        randomCheckButton?.Owner.SetActive(!random);
        diceIcon?.SetActive(!random);
        if (mapImage != null) mapImage.Sprite = random ? randomIcon : arenas!.ArenaImage(index);
        if (!random) randomCheckButton?.SetChecked(arenas!.IsRandomMapAllowed(index));
        if (arenaName != null)
            arenaName.Text = random ? randomText : arenas!.ArenaName(index) is { Length: > 0 } name ? name : fallbackText;
        if (playerSettings != null) playerSettings.SelectedArenaIndex = index;
    }

    private void OnSetMapRandomCheckClientRpc(ref NetReader args)
    {
        var index = args.ReadPackedInt32();
        var allowed = args.ReadBool();
        if (IsServer || !IsArena(index)) return;
        arenas!.SetRandomMapAllowed(index, allowed);
        if (index == selectedArenaIndex) randomCheckButton?.SetChecked(allowed);
    }

    private bool IsArena(int index) => arenas != null && index >= 0 && index < arenas.ArenaCount;
}
