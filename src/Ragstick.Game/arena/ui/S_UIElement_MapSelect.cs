using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The arena choice: previous and next run a ring over the random entry (-1) and every menu arena, showing the
/// arena's picture and name, and a switch puts the shown arena into the random pool or takes it out. The switch
/// is hidden on the random entry and on the last arena left in the pool, so the pool never runs empty.
/// </summary>
public sealed class S_UIElement_MapSelect : Component
{
    public UiImage? mapImage;
    public UiText? mapNameText;
    public UiButton? nextMapButton;
    public UiButton? previousMapButton;
    public S_UIElement_RandomButton? randomButton;
    public SceneObject? randomButtonHolder;
    public Sprite? randomArenaSprite;

    private S_GameManager? root;
    private int selectedIndex = S_Data_GameSettings.RandomArena;
    private int arenaCount;

    public int SelectedMapIndex => selectedIndex;

    private S_DataManager Data => (root ?? throw new InvalidOperationException("The arena choice was used before its set-up.")).DataManager;

    /// <summary>Takes the root and the stored choice, and shows it.</summary>
    public void InitAsync(S_GameManager gameManager)
    {
        root = gameManager;
        arenaCount = gameManager.ArenaManager.MenuArenaReferences.Count;
        randomButton?.Init();
        nextMapButton?.OnClick.RemoveAllListeners();
        previousMapButton?.OnClick.RemoveAllListeners();
        randomButton?.ClearListeners();
        nextMapButton?.OnClick.AddListener(NextMap);
        previousMapButton?.OnClick.AddListener(PreviousMap);
        if (randomButton != null) randomButton.OnRandomButtonClick += OnRandomToggled;
        SetMap(Data.GameSettings.ArenaSelectedIndex);
    }

    public void NextMap()
    {
        SetMap(selectedIndex + 1 < arenaCount ? selectedIndex + 1 : S_Data_GameSettings.RandomArena);
        Data.SaveGameSettings();
    }

    public void PreviousMap()
    {
        var index = selectedIndex - 1;
        SetMap(index < S_Data_GameSettings.RandomArena ? arenaCount - 1 : index);
        Data.SaveGameSettings();
    }

    public void OnRandomToggled(bool allowed) => Data.RandomArenaAllowance(selectedIndex, allowed);

    /// <summary>
    /// Shows entry <paramref name="index"/> and stores it as the choice. An arena's name and picture arrive with its
    /// menu data; a late arrival for an entry the player has already stepped past is dropped.
    /// </summary>
    public void SetMap(int index)
    {
        selectedIndex = index;
        Data.SetSelectedArenaIndex(index);
        if (index == S_Data_GameSettings.RandomArena)
        {
            randomButtonHolder?.SetActive(false);
            if (mapNameText != null) mapNameText.Text = ArenaTexts.RandomArena;
            if (mapImage != null) mapImage.Sprite = randomArenaSprite;
            return;
        }
        var inPool = InPool(index);
        randomButtonHolder?.SetActive(!inPool || root!.ArenaManager.MoreThanOneRandomArenaSelected());
        root!.ArenaManager.GetMenuArena(index, arena =>
        {
            if (index != selectedIndex) return;
            if (mapNameText != null) mapNameText.Text = arena.Name;
            if (mapImage != null) mapImage.Sprite = arena.MenuSprite;
            randomButton?.SetActive(InPool(index));
        }, this);
    }

    private bool InPool(int index) => Data.GameSettings.AllowedRandomArenas.TryGetValue(index, out var allowed) && allowed;
}
