using Ragstick.Engine;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena's skin catalogue and what each of the four slots wears: the three base skins equipped from the
/// stored snapshots (loaded through the asset catalogue, each into its own slot whatever order the loads
/// complete in), the colour table, and the pieces a match dresses its fighters in, Random drawn anew each time.
/// </summary>
public sealed class S_SkinManager : S_Manager
{
    public Color[] colors = [];
    public List<S_SkinReference> _skinReferencesHead = [];
    public List<S_SkinReference> _skinReferencesUpperBody = [];
    public List<S_SkinReference> _skinReferencesLowerBody = [];
    public List<EquippedSkinSet> equippedSkins = [];

    public IReadOnlyList<Color> Colors => colors;
    public List<S_SkinReference> SkinReferencesHead => _skinReferencesHead;
    public List<S_SkinReference> SkinReferencesUpperBody => _skinReferencesUpperBody;
    public List<S_SkinReference> SkinReferencesLowerBody => _skinReferencesLowerBody;

    public override void Init(S_GameManager root)
    {
        base.Init(root);
        LoadEquippedSkins();
    }

    /// <summary>Equips every slot's stored pieces anew; each piece is none until its load completes, and stays none when it fails.</summary>
    public void LoadEquippedSkins()
    {
        equippedSkins = [];
        var snapshots = GameManager.DataManager.PlayerDataHolder.PlayerSnapshotsArray;
        for (var slot = 0; slot < snapshots.Length; slot++)
        {
            var snapshot = snapshots[slot];
            equippedSkins.Add(new EquippedSkinSet());
            LoadSkin<SO_BaseSkin_Head>(snapshot.HeadSkinSet, slot, _skinReferencesHead, SetHeadSkin);
            LoadSkin<SO_BaseSkin_UpperBody>(snapshot.UpperBodySkinSet, slot, _skinReferencesUpperBody, SetUpperBodySkin);
            LoadSkin<SO_BaseSkin_LowerBody>(snapshot.LowerBodySkinSet, slot, _skinReferencesLowerBody, SetLowerBodySkin);
        }
    }

    /// <summary>Loads the first entry of <paramref name="refs"/> of that set and hands it with the slot to <paramref name="completed"/>.</summary>
    public void LoadSkin<T>(SkinSet set, int slot, List<S_SkinReference> refs, Action<int, T?> completed) where T : SkinItem
    {
        var entry = refs.FirstOrDefault(r => r.skinSet == set);
        if (entry == null)
        {
            World.Log.Error($"Arena skin set {set} has no {typeof(T).Name} in the catalogue; slot {slot} wears none.");
            return;
        }
        World.Assets.Load<T>(entry.reference, h =>
        {
            if (h.Succeeded) completed(slot, h.Asset);
        }, this);
    }

    public void SetHeadSkin(int slot, SO_BaseSkin_Head? item)
    {
        if (Equipped(slot) is { } set) set.Head = item;
    }

    public void SetUpperBodySkin(int slot, SO_BaseSkin_UpperBody? item)
    {
        if (Equipped(slot) is { } set) set.UpperBody = item;
    }

    public void SetLowerBodySkin(int slot, SO_BaseSkin_LowerBody? item)
    {
        if (Equipped(slot) is { } set) set.LowerBody = item;
    }

    /// <summary>
    /// The match pictures of the slot's head: at once for a set of its own; for Random, a set drawn among the others
    /// (Empty included) and loaded first, so <paramref name="completed"/> runs in a later frame. The main loop never waits.
    /// </summary>
    public void GetEquippedPlayerHeadSkin(int slot, Action<SO_Skin_Head?> completed) =>
        Resolve(Equipped(slot)?.Head, _skinReferencesHead, (SO_BaseSkin_Head? s) => completed(s?.HeadSkin));

    public void GetEquippedPlayerUpperBodySkin(int slot, Action<SO_Skin_UpperBody?> completed) =>
        Resolve(Equipped(slot)?.UpperBody, _skinReferencesUpperBody, (SO_BaseSkin_UpperBody? s) => completed(s?.UpperBodySkin));

    public void GetEquippedPlayerLowerBodySkin(int slot, Action<SO_Skin_LowerBody?> completed) =>
        Resolve(Equipped(slot)?.LowerBody, _skinReferencesLowerBody, (SO_BaseSkin_LowerBody? s) => completed(s?.LowerBodySkin));

    /// <summary>Loads the entry's base skin and hands it over once loaded (none when the load fails).</summary>
    public void GetIngameSkin<T>(S_SkinReference reference, Action<T?> completed) where T : SkinItem =>
        World.Assets.Load<T>(reference.reference, h => completed(h.Asset), this);

    /// <summary>The slot's colour; an index outside the table is logged and gives its first colour.</summary>
    public Color GetEquippedPlayerColor(int slot)
    {
        var index = GameManager.DataManager.Snapshot(slot)?.ColorIndex ?? 0;
        if (index >= 0 && index < colors.Length) return colors[index];
        World.Log.Error($"Arena slot {slot} has colour {index}, outside the table of {colors.Length}; it takes the first.");
        return colors.Length > 0 ? colors[0] : Color.White;
    }

    public SO_MenuSkin_Head? GetEquippedPlayerHeadSkinMenu(int slot) => Equipped(slot)?.Head?.HeadSkinMenu;
    public SO_MenuSkin_UpperBody? GetEquippedPlayerUpperBodySkinMenu(int slot) => Equipped(slot)?.UpperBody?.UpperBodySkinMenu;
    public SO_MenuSkin_LowerBody? GetEquippedPlayerLowerBodySkinMenu(int slot) => Equipped(slot)?.LowerBody?.LowerBodySkinMenu;

    /// <summary>Whether any slot wears a base skin of the item's piece with the item's set.</summary>
    public bool IsSkinEquipped(SkinItem item) => equippedSkins.Any(e => item switch
    {
        SO_BaseSkin_Head => e.Head?.Set == item.SkinSet,
        SO_BaseSkin_UpperBody => e.UpperBody?.Set == item.SkinSet,
        SO_BaseSkin_LowerBody => e.LowerBody?.Set == item.SkinSet,
        _ => false,
    });

    /// <summary>Free skins are owned, and those of the profile's sets for their piece.</summary>
    public bool IsOwned(SkinItem skin)
    {
        if (skin.SkinPrice == 0) return true;
        var profile = GameManager.DataManager.PlayerProfile;
        return skin switch
        {
            SO_BaseSkin_Head => profile.HeadSkins.Contains(skin.Set),
            SO_BaseSkin_UpperBody => profile.UpperBodySkins.Contains(skin.Set),
            SO_BaseSkin_LowerBody => profile.LowerBodySkins.Contains(skin.Set),
            _ => false,
        };
    }

    /// <summary>Whether the slot's equipped base skin of that piece is this very skin.</summary>
    public bool IsEquipped(int slot, SkinItem skin) => Equipped(slot) is { } e && skin switch
    {
        SO_BaseSkin_Head => ReferenceEquals(e.Head, skin),
        SO_BaseSkin_UpperBody => ReferenceEquals(e.UpperBody, skin),
        SO_BaseSkin_LowerBody => ReferenceEquals(e.LowerBody, skin),
        _ => false,
    };

    /// <summary>
    /// Fills the customisation popup's head list: every catalogue entry is loaded, then an entry copied from
    /// <paramref name="elementTemplate"/> under <paramref name="parent"/> and added to <paramref name="elements"/> in the
    /// order the copies arrive; <paramref name="onLoaded"/> runs once per catalogue entry, a failed one included.
    /// </summary>
    public ItemListLoad LoadAndInstantiateHeadSkins(string elementTemplate, SceneObject parent, S_UI_ItemSelectPopup popup,
        List<S_UIElement> elements, int slot, Action onLoaded) =>
        LoadAndInstantiate<SO_BaseSkin_Head>(_skinReferencesHead, elementTemplate, parent, elements, slot, onLoaded,
            (e, skin, owned, worn) => e.InitHead(popup, skin, owned, worn));

    public ItemListLoad LoadAndInstantiateUpperBodySkins(string elementTemplate, SceneObject parent, S_UI_ItemSelectPopup popup,
        List<S_UIElement> elements, int slot, Action onLoaded) =>
        LoadAndInstantiate<SO_BaseSkin_UpperBody>(_skinReferencesUpperBody, elementTemplate, parent, elements, slot, onLoaded,
            (e, skin, owned, worn) => e.InitUpperBody(popup, skin, owned, worn));

    public ItemListLoad LoadAndInstantiateLowerBodySkins(string elementTemplate, SceneObject parent, S_UI_ItemSelectPopup popup,
        List<S_UIElement> elements, int slot, Action onLoaded) =>
        LoadAndInstantiate<SO_BaseSkin_LowerBody>(_skinReferencesLowerBody, elementTemplate, parent, elements, slot, onLoaded,
            (e, skin, owned, worn) => e.InitLowerBody(popup, skin, owned, worn));

    /// <summary>The top menu's home button calls it; going home changes nothing here.</summary>
    public void OnReturnHome() { }

    private ItemListLoad LoadAndInstantiate<T>(List<S_SkinReference> refs, string elementTemplate, SceneObject parent,
        List<S_UIElement> elements, int slot, Action onLoaded, Action<S_UIElement, T, bool, bool> init) where T : SkinItem
    {
        var load = new ItemListLoad(World);
        foreach (var entry in refs)
        {
            load.Track(World.Assets.Load<T>(entry.reference, h =>
            {
                if (h.Asset is { } skin)
                {
                    load.CreateElement(elementTemplate, parent, ItemElementTemplate.NamePrefix + skin.SkinSet, h, this, element =>
                    {
                        element.Owner.SetParent(parent, keepWorldPose: false);
                        element.Owner.SetActive(true);
                        init(element, skin, IsOwned(skin), IsEquipped(slot, skin));
                        elements.Add(element);
                    });
                }
                else load.Release(h);
                onLoaded();
            }, this));
        }
        return load;
    }

    private EquippedSkinSet? Equipped(int slot) => slot >= 0 && slot < equippedSkins.Count ? equippedSkins[slot] : null;

    private void Resolve<T>(T? equipped, List<S_SkinReference> refs, Action<T?> completed) where T : SkinItem
    {
        if (equipped is not { Set: SkinSet.Random })
        {
            completed(equipped);
            return;
        }
        var drawable = refs.Where(r => r.skinSet != SkinSet.Random).ToList();
        if (drawable.Count == 0)
        {
            World.Log.Error($"The arena's {typeof(T).Name} catalogue holds nothing but Random; the piece stays bare.");
            completed(null);
            return;
        }
        GetIngameSkin(Random.Pick(drawable), completed);
    }
}
