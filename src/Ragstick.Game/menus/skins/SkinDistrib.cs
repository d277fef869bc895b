using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// Dresses the fighters of a classic match: for each present slot that chose a skin, it loads that skin's
/// accessory from the asset catalogue (slots that chose the same one share one load) and places a copy on the
/// slot's head, in front of it.
/// </summary>
public sealed class SkinDistrib : Component
{
    /// <summary>The depth an accessory is placed at, in front of the head.</summary>
    public const float AccessoryDepth = -0.025f;

    /// <summary>Skin number 1 is none.</summary>
    public const int NoSkin = 1;

    public GameManager? gManager;

    /// <summary>The catalogue key of each accessory: entry k holds skin number k + 1 (entry 0, no skin, is never loaded).</summary>
    public string[] skin = [];

    /// <summary>The heads of the slot 1 to 4 fighters.</summary>
    public SceneObject?[] tete = new SceneObject?[4];

    /// <summary>The loads in flight, by skin entry.</summary>
    public Dictionary<int, AssetHandle<SceneObject>> loadingAccessories = new();

    protected override void OnCreate()
    {
        gManager = GameManager.instance;
        if (gManager == null) return;
        for (var slot = 0; slot < 4; slot++)
        {
            var chosen = Chosen(slot);
            if (chosen != NoSkin) LoadAccessory(chosen - 1, slot);
        }
    }

    /// <summary>The skin number slot <paramref name="slot"/> chose.</summary>
    private int Chosen(int slot) => slot switch
    {
        0 => gManager!.AccesorieB,
        1 => gManager!.AccesorieR,
        2 => gManager!.AccesorieG,
        _ => gManager!.AccesorieP,
    };

    public void LoadAccessory(int entry, int slot)
    {
        if (entry < 1 || loadingAccessories.ContainsKey(entry)) return;
        if (entry >= skin.Length)
        {
            World.Log.Warning($"Skin {entry + 1} of player {slot + 1} has no accessory; the fighter goes without.");
            return;
        }
        loadingAccessories[entry] = World.Assets.Load<SceneObject>(skin[entry], handle => OnAccessoryLoaded(handle, entry, slot), this);
    }

    private void OnAccessoryLoaded(AssetHandle<SceneObject> handle, int entry, int slot)
    {
        loadingAccessories.Remove(entry);
        if (!handle.Succeeded || handle.Asset is not { } template)
        {
            World.Log.Error($"The skin of player {slot + 1} could not be loaded ({handle.Error}); the fighter goes without.");
            return;
        }
        for (var s = 0; s < 4; s++)
            if (Chosen(s) == entry + 1) PlaceAccessory(template, s);
    }

    public void PlaceAccessory(SceneObject template, int slot)
    {
        if (gManager == null || slot >= gManager.TypePl.Length || gManager.TypePl[slot] == SlotTypes.Absent) return;
        if (slot >= tete.Length || tete[slot] is not { IsAlive: true } head) return;
        var placed = World.Instantiate(template, head);
        var at = placed.Transform.Position;
        placed.Transform.Position = new Vector3(at.X, at.Y, AccessoryDepth);
    }
}
