using Ragstick.Engine;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena mode's root: made with the arena's menu scene, it survives every later scene change and owns the
/// mode's managers (stored records, arenas, skins, weapons, audio), the current game mode and the rarity colours.
/// The first root is the one; a root arriving with a reloaded scene removes itself and touches nothing.
/// </summary>
public sealed class S_GameManager : Component
{
    /// <summary>The arena mode's frame rate.</summary>
    public const int FrameRate = 60;

    public S_DataManager? dataManager;
    public S_ArenaManager? arenaManager;
    public S_UI_Manager? uiManager;
    public S_SkinManager? skinManager;
    public S_AudioManager? audioManager;
    public S_WeaponManager? weaponManager;

    /// <summary>The object the game-mode component lives on; it survives scene changes with the root.</summary>
    public SceneObject? gameModeObject;

    public Color commonColor, rareColor, epicColor, legendaryColor, defaultColor;

    private S_GameMode? gameMode;

    /// <summary>The world's first root; none before the arena's menu scene was first entered.</summary>
    public static S_GameManager? Instance => GameWorld.Current?.Singletons.Get<S_GameManager>();

    public S_DataManager DataManager => dataManager ?? throw Unset(nameof(dataManager));
    public S_ArenaManager ArenaManager => arenaManager ?? throw Unset(nameof(arenaManager));
    public S_UI_Manager? UIManager => uiManager;
    public S_SkinManager SkinManager => skinManager ?? throw Unset(nameof(skinManager));
    public S_AudioManager AudioManager => audioManager ?? throw Unset(nameof(audioManager));
    public S_WeaponManager WeaponManager => weaponManager ?? throw Unset(nameof(weaponManager));
    public S_GameMode? GameMode => gameMode;

    protected override void OnCreate()
    {
        World.Time.TargetFrameRate = FrameRate;
        if (World.Singletons.Get<S_GameManager>() is { } first && first != this)
        {
            // Its managers go with it at the end of the frame; starting them would write the stores from a second copy.
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        if (Owner.Parent == null) Owner.SurviveSceneLoads();
        else World.Log.Warning($"The arena root on '{Owner.Name}' is not a root object; it will not survive scene loads.");
        // The records first, which the others read; the arenas last, since they complete and save the game settings.
        DataManager.Init(this);
        AudioManager.Init(this);
        SkinManager.Init(this);
        WeaponManager.Init(this);
        ArenaManager.Init(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The menu scene's screen manager starts: it takes the root, the home screen opens and the menu music plays.</summary>
    public void RegisterUIManager(S_UI_Manager ui)
    {
        uiManager = ui;
        ui.Init(this);
        ui.OpenUI<S_UI_HomeScreen>();
        AudioManager.PlayMenuMusic();
    }

    /// <summary>Replaces the game mode: the one-player mode is the only one the arena has; any other is logged and leaves none.</summary>
    public void SetGameMode(GameMode mode)
    {
        if (gameMode != null)
        {
            World.Destroy(gameMode);
            gameMode = null;
        }
        if (mode != Core.GameMode.SinglePlayer_1_Player)
        {
            World.Log.Error($"The arena has no game mode {mode}.");
            return;
        }
        gameMode = (gameModeObject ?? Owner).AddComponent<S_GameMode_SinglePlayer>();
        gameMode.InitGameMode(this);
    }

    /// <summary>Destroys every child of <paramref name="parent"/> (at the end of the frame).</summary>
    public void ClearTransform(SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray()) child.Destroy();
    }

    /// <summary>Leaves the arena mode for the classic main menu; the root and its records stay for the next visit.</summary>
    public void ReturnToClassicMenu()
    {
        AudioManager.StopMusic();
        World.Scenes.LoadScene(MenuScene.BuildIndex);
    }

    /// <summary>The colour of a rarity; any value that is not Rare, Epic or Legendary gives the common colour.</summary>
    public static Color GetColor(Rarity rarity)
    {
        var root = Instance;
        if (root == null) return Color.White;
        return rarity switch
        {
            Rarity.Rare => root.rareColor,
            Rarity.Epic => root.epicColor,
            Rarity.Legendary => root.legendaryColor,
            _ => root.commonColor,
        };
    }

    public static Color GetDefaultColor() => Instance?.defaultColor ?? Color.White;

    private InvalidOperationException Unset(string field) => new($"The arena root on '{Owner.Name}' was made without its {field}.");
}
