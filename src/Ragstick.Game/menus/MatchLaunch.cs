using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The start control and the map editor's door: the set-up is checked, copied into the game state and saved,
/// and the match (or the editor) scene is loaded; one launch at a time.
/// </summary>
public sealed class MatchLaunch : MenuPart
{
    public const int MatchSceneIndex = GameBegin.MatchSceneIndex;
    public const int MapEditorSceneIndex = 3;

    public const float LaunchWait = 0.5f;
    public const float SceneChangeDelay = 0.4f;

    /// <summary>Maps whose hazards are only fair with health bars on: a launch on them turns the bars on.</summary>
    public static readonly int[] HealthBarMaps = { 22, 39 };


    /// <summary>The launch's black cover, and the veil while the launch waits.</summary>
    public SceneObject? TransitionScene, blackCubeImage;

    private bool launchUnderWay;

    /// <summary>The start control: one launch at a time; a mini-game that cannot be played says why instead.</summary>
    public void LaunchMatch()
    {
        if (launchUnderWay || Menu.Gmanaj is not { } gm) return;
        if (gm.Mode == GameModes.MiniGames && MiniGameNotice(gm.minigameMap) is { } notice)
        {
            World.Log.Warning($"Mini-game {gm.minigameMap} is not started: {notice}");
            Menu.ShowNotice(notice);
            return;
        }
        launchUnderWay = true;
        StartRoutine(Launch());
    }

    private IEnumerator Launch()
    {
        yield return Wait.Seconds(LaunchWait);
        var menu = Menu;
        var gm = menu.Gmanaj!;
        blackCubeImage?.SetActive(true);
        menu.unlocks?.SaveSkin();
        menu.unlocks?.SaveWeapon();
        if (!CanStartMatch())
        {
            menu.Play(menu.wrongSound);
            Refused();
        }
        else if (!menu.TransitionIncoming)
        {
            menu.Play(menu.ButtonPress1);
            if (Array.IndexOf(HealthBarMaps, menu.mapBattle) >= 0) menu.BarreDeVie = true;
            TransfertData();
            TransitionScene?.SetActive(true);
            StartGameInit();
        }
        else Refused();

        if (FirebaseManager.instance is { } remote)
        {
            remote.Rounds = 0;
            remote.GameMaps(gm.Mode, menu.mapBattle);
        }
    }

    /// <summary>A launch that did not go ahead leaves the set-up page as it was, ready for another try.</summary>
    private void Refused()
    {
        blackCubeImage?.SetActive(false);
        launchUnderWay = false;
    }

    /// <summary>
    /// Whether the set-up can be played: someone present, two teams among them (survival and the boss fight
    /// need only someone), maps left to draw for the default map, and the chosen mini-game or battle mode open.
    /// </summary>
    public bool CanStartMatch()
    {
        var menu = Menu;
        var gm = menu.Gmanaj!;
        var count = 0;
        var firstTeam = -1;
        var mixed = false;
        for (var slot = 0; slot < PlayerSlots.Count; slot++)
        {
            if (gm.TypePl[slot] == SlotTypes.Absent) continue;
            if (count == 0) firstTeam = gm.TeamPl[slot];
            else if (gm.TeamPl[slot] != firstTeam) mixed = true;
            count++;
        }
        gm.TwoPlayerSurvival = gm.Survival && count == 2;
        var ok = count > 0 && (gm.Survival || mixed);
        if (menu.mapBattle == MapTemplates.DefaultMap && DrawableMaps() + menu.saveMaps.Length == 0) ok = ok && NothingToDraw();
        switch (gm.Mode)
        {
            case GameModes.MiniGames: return ok && IsOpen(menu.unlocks?.miniGame, gm.minigameMap);
            case GameModes.BattleModes: return ok && IsOpen(menu.unlocks?.battleMode, gm.minigameMap);
            case GameModes.BossFight:
                gm.b1 = (menu.BossLevelChoice - 1) * ModePages.BossStepsPerLevel;
                return count > 0;
            default: return ok;
        }
    }

    /// <summary>
    /// Built-in maps the random draw may still pick: without health bars the draw leaves some out, so they do
    /// not count. The stored pool itself is never changed by a launch.
    /// </summary>
    private int DrawableMaps()
    {
        var pool = Menu.unlocks?.Maps ?? Array.Empty<bool>();
        var count = 0;
        for (var i = 0; i < pool.Length; i++)
            if (pool[i] && (Menu.BarreDeVie || Array.IndexOf(MapDraw.NeedHealthBars, i) < 0)) count++;
        return count;
    }

    // A random draw with nothing to pick would make GO do nothing: the player is told why. A pool that holds no
    // map at all (a damaged store can leave one) gives way to the default pool, and the next GO plays from it;
    // one whose maps all need health bars stays as it is.
    private bool NothingToDraw()
    {
        if (Menu.unlocks is { } unlocks && !unlocks.Maps.Contains(true))
        {
            World.Log.Warning("The random draw holds no map (its stored pool may be damaged); every built-in map is put back in it.");
            unlocks.RestoreMapPool();
            Menu.ShowNotice(MenuTexts.MapPoolRestored);
            return false;
        }
        World.Log.Warning("Every map left in the random draw needs health bars, which are off; the match is not started.");
        Menu.ShowNotice(MenuTexts.PoolNeedsHealthBars);
        return false;
    }

    private bool IsOpen(bool[]? flags, int index)
    {
        if (flags != null && index >= 0 && index < flags.Length) return flags[index];
        World.Log.Warning($"Game {index} is not among the {flags?.Length ?? 0} known; the launch is refused.");
        return false;
    }

    private static string? MiniGameNotice(int number)
    {
        var names = MiniGameList.Shipped.Names;
        return MiniGameTemplates.Notice(number, number >= 0 && number < names.Length ? names[number] : MenuTexts.ThisMiniGame);
    }

    /// <summary>The menu's set-up into the game state, saved before the match scene loads.</summary>
    private void TransfertData()
    {
        var menu = Menu;
        var gm = menu.Gmanaj!;
        for (var slot = 0; slot < PlayerSlots.Count; slot++)
        {
            PlayerSlots.PlayerSkin(gm, slot) = menu.PlayerSkins[slot];
            PlayerSlots.Colour(gm, slot) = menu.Colours[slot];
            PlayerSlots.Outline(gm, slot) = menu.Outlines[slot];
        }
        gm.VolumeMusic = menu.VolumeMusic;
        gm.VolumeSoundEffect = menu.VolumeSoundEffect;
        gm.LeftUser = menu.LeftUser;
        gm.map = menu.mapBattle;
        gm.mapSurvival = menu.mapSurvival;
        gm.SaveParam();
        // Saving the settings turns the bars on for the settings page; the match plays what the set-up chose.
        gm.HealthBar = menu.BarreDeVie;
        gm.RandomSameWeapon = false;
    }

    private void StartGameInit() => Schedule(ChangeScene, SceneChangeDelay);

    /// <summary>Loads the match scene; without one the launch is called off and the set-up page comes back.</summary>
    private void ChangeScene()
    {
        if (World.Scenes.LoadScene(MatchSceneIndex)) return;
        TransitionScene?.SetActive(false);
        Refused();
    }

    /// <summary>The map editor, behind its level gate.</summary>
    public void mapEdit()
    {
        var menu = Menu;
        if (menu.Gmanaj is not { } gm || FirebaseManager.instance is not { } remote || gm.level < remote.MapEditorLevel) return;
        if (World.Scenes.Registry.Find(MapEditorSceneIndex) == null)
        {
            menu.ShowNotice(MenuTexts.MapEditorNotAvailable);
            return;
        }
        menu.Main.OptionPannel?.SetActive(false);
        gm.TutCall = false;
        gm.Survival = false;
        menu.SetHealthBar(true);
        menu.LeftUser = false;
        TransfertData();
        World.Scenes.LoadScene(MapEditorSceneIndex);
        gm.Mode = GameModes.MapEditorTest;
    }
}
