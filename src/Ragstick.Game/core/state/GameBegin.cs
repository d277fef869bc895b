using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.State;

/// <summary>
/// Starts every classic match: counts the start, lists the user maps, sets the frame rate and gravity,
/// shows the ready and go signs (or the boss fight's round panel), chooses and loads the map (or the
/// survival map, mini-game or battle mode) from the asset catalogue, and holds the fighters' bodies
/// still until the loaded content is in the scene.
/// </summary>
public sealed class GameBegin : Component
{
    public const int TargetFrameRate = 50;
    public const int MatchSceneIndex = 2;
    public const float Gravity = -9.81f;

    /// <summary>The index every user map loads as its base content.</summary>
    public const int UserMapBase = MapDraw.BuiltInMapCount;

    public const string LoadFailedMessage = "The match content could not be loaded; the fighters stay where they are.";

    public static readonly Vector3 ReadyScale = new(2.8f, 2.8f, 0f);
    public static readonly Vector3 GoScale = new(2f, 2f, 0f);
    public static readonly Vector3 RoundPanelScale = new(1f, 1f, 0f);

    public static readonly Color SurvivalSkyTop = new(1f / 3f, 1f / 3f, 1f / 3f);
    public static readonly Color SurvivalForestSkyTop = new(0.051f, 0.2f, 0.121f);
    public static readonly Vector3 SurvivalSkyScale = new(5f, 420f, 1f);

    public static GameBegin? Instance => GameWorld.Current?.Singletons.Get<GameBegin>();

    // Set by the scene.
    public SceneObject? ready;
    public SceneObject? go;
    public SceneObject? ssob;
    public Body? rbjoueur1, rbjoueur2, rbjoueur3, rbjoueur4;
    public SceneObject? Player1, Player2, Player3, Player4;
    public LineRenderer? SwordCharge;

    /// <summary>The weapon equip of the scene.</summary>
    public weaponChoose? wc;

    /// <summary>The boss-fight and mini-game set-up, which the scene runs before it makes the fighters.</summary>
    public zert1? zr;

    /// <summary>Catalogue keys of the built-in maps 0 to 40 and, at 41, the base of every user map.</summary>
    public string[] map = Enumerable.Range(0, MapDraw.BuiltInMapCount + 1).Select(MapTemplates.KeyOf).ToArray();

    public string[] survivalMap = MapTemplates.SurvivalKeys.ToArray();
    public string[] miniGames = Array.Empty<string>();
    public string[] battleModes = Array.Empty<string>();

    /// <summary>The tutorial map, played by the tutorial match.</summary>
    public string? TutMap = MapTemplates.TutorialKey;

    public SceneObject? FULLMOON, SEMIMOON;

    /// <summary>The sun turning high in the sky, hidden on the maps under a roof or a night sky.</summary>
    public SceneObject? Sun;
    public SceneObject? BarreGauche, BarreDroite;
    public SceneObject[] LimiteDeLaMap = Array.Empty<SceneObject>();
    public UiText? rNum, r, t;
    public UiSlider? sld;
    public Camera? cam;
    public UiText? ManpNum;

    /// <summary>The curtain over a user map while its tiles are built.</summary>
    public SceneObject? MapCurtain;

    /// <summary>The tile templates of user maps, by tile kind.</summary>
    public SceneObject[] tile = Array.Empty<SceneObject>();
    public int minMap;
    public int TotalMap;

    // State.
    public int numberOfGame;
    public string[] saveMaps = Array.Empty<string>();
    public int MapSelection;
    public int RandomMap;
    public bool[] mapRand = Array.Empty<bool>();
    public List<int> mapAvailable = new();
    public bool mapReady;

    private GameManager? manager;

    // The user map read at the start, before its base content is loaded (a broken file plays a built-in map instead).
    private SaveData? userMap;
    private int userMapIndex = -1;

    /// <summary>How long after a user map is built the scaled tiles' pictures stop adapting.</summary>
    public const float SpriteAdaptTime = 0.5f;

    protected override void OnStart() => StartMatch();

    private void StartMatch()
    {
        manager = World.Singletons.Get<GameManager>();
        if (manager == null)
        {
            World.Log.Error("The match started without the game state; it stays empty.");
            return;
        }
        var gm = manager;
        var prefs = World.Storage.Preferences;
        numberOfGame = prefs.GetInt(StoredKeys.StartedMatches, 0) + 1;
        prefs.SetInt(StoredKeys.StartedMatches, numberOfGame);
        prefs.Save();

        Time.TargetFrameRate = TargetFrameRate;
        saveMaps = MapFileStore.List(World);

        gm.Gravity = true;
        var live = World.Singletons.Get<GameBegin>();
        if (live == null) World.Singletons.Set(this);
        else if (live != this && !live.IsDestroyed) Destroy(Owner);

        World.Physics.Gravity = gm.Gravity ? new Vector2(0f, Gravity) : Vector2.Zero;

        ShowSigns(gm);

        if (gm.Survival && !gm.TwoPlayerSurvival)
        {
            TotalMap = 0;
            minMap = -1;
        }

        foreach (var body in Bodies()) if (body != null) body.BodyType = BodyType.Static;

        if (!gm.Survival) MapSelection = gm.map;
        if (gm.Mode is GameModes.MiniGames or GameModes.BattleModes) MapSelection = MapDraw.MiniGameChoice;
        if (gm.Mode == GameModes.BossFight && zr != null) MapSelection = zr.Map;
        // A map index below -1 in a classic mode is a leftover of a mini-game: draw a map instead.
        if (GameModes.IsClassicMatch(gm.Mode) && MapSelection < MapDraw.RandomChoice)
        {
            World.Log.Warning($"Map {MapSelection} is not a map of a classic match; a random map is drawn.");
            MapSelection = MapDraw.RandomChoice;
        }

        mapRand = MapDraw.NormalisePool(
            World.Storage.SaveFile.GetBoolArray(StoredKeys.MapFlags, Enumerable.Repeat(true, MapDraw.BuiltInMapCount).ToArray()), World.Log);
        mapAvailable = MapDraw.Available(mapRand);

        ChooseMap(gm);
        if (GameModes.IsClassicMatch(gm.Mode) || gm.Mode == GameModes.BossFight)
        {
            ReadUserMap();
            PlaceFighters(RandomMap);
        }
        DressSurvival(gm);
        ApplyOutlines(gm);

        switch (gm.Mode)
        {
            case >= GameModes.OnePlayer and <= GameModes.FourPlayers: CreateMap(Math.Min(RandomMap, UserMapBase)); break;
            case GameModes.Survival: CreateSurvivalMap(-gm.mapSurvival - 1); break;
            case GameModes.MiniGames: CreateFromList(miniGames, gm.minigameMap, "mini-game"); break;
            case GameModes.BattleModes: CreateFromList(battleModes, gm.minigameMap, "battle mode"); break;
            case GameModes.BossFight: CreateMap(RandomMap); break;
        }

        setBackGround();
        if (cam != null && SwordCharge != null) cam.BackgroundColor = SwordCharge.StartColor;
    }

    private void ChooseMap(GameManager gm)
    {
        if (MapSelection == MapDraw.RandomChoice)
        {
            RandomMap = MapDraw.Draw(Random, minMap, saveMaps.Length, mapAvailable, gm.HealthBar, out var draws);
            if (draws > MapDraw.RejectLimit) World.Log.Warning($"No map of the pool could be drawn in {MapDraw.RejectLimit} tries; map {RandomMap} is played.");
        }
        else if (gm.Survival)
        {
            TotalMap = 0;
            minMap = -1;
            RandomMap = -1;
        }
        else RandomMap = MapSelection;
    }

    /// <summary>
    /// Reads the user map <see cref="RandomMap"/> names, checked against the listing made at this start; a
    /// number the listing lacks or a file that cannot be used plays the default map instead.
    /// </summary>
    private void ReadUserMap()
    {
        if (RandomMap < UserMapBase) return;
        var index = RandomMap - UserMapBase;
        if (index < saveMaps.Length) userMap = MapFileStore.LoadTile(World, saveMaps[index], saveMaps);
        else World.Log.Error($"Map {RandomMap} names user map {index + 1}, but the maps folder holds {saveMaps.Length}.");
        if (userMap != null)
        {
            userMapIndex = index;
            return;
        }
        World.Log.Warning($"Map {MapTemplates.DefaultMap} is played instead of map {RandomMap}.");
        // The player sees why the map chosen is not the one played, where the map's name would show.
        if (ManpNum != null)
        {
            var name = index < saveMaps.Length ? saveMaps[index] : $"{RandomMap}";
            ManpNum.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Core.UI.HudTexts.MapNotPlayed, name);
            ManpNum.Owner.SetActive(true);
        }
        RandomMap = MapTemplates.DefaultMap;
    }

    /// <summary>
    /// Moves the fighters from where the scene made them to the start places of built-in map
    /// <paramref name="map"/>; other maps (user maps, survival) keep the scene's places.
    /// </summary>
    public void PlaceFighters(int map)
    {
        if (map < 0 || map >= MapDraw.BuiltInMapCount) return;
        var record = MapRecords.Of(map);
        var players = new[] { Player1, Player2, Player3, Player4 };
        for (var slot = 0; slot < players.Length; slot++)
        {
            if (players[slot] is not { IsAlive: true } player) continue;
            var made = MapTuning.Shipped.Spawns[slot];
            player.Transform.Position += new Vector3(record.SpawnOf(slot, made) - made, 0f);
        }
    }

    private IEnumerable<Body?> Bodies()
    {
        yield return rbjoueur1;
        yield return rbjoueur2;
        yield return rbjoueur3;
        yield return rbjoueur4;
    }

    private void ShowSigns(GameManager gm)
    {
        if (gm.Mode == GameModes.BossFight)
        {
            go?.SetActive(false);
            ready?.SetActive(false);
            var panel = BossRoundPanel.For(gm.b1);
            if (rNum != null) rNum.Text = panel.RoundNumber;
            if (r != null) r.Text = panel.Caption;
            if (sld != null) sld.Value = panel.SliderStep / (float)BossRoundPanel.BossRound;
            if (t != null) t.Text = panel.Tour;
            ssob?.SetActive(true);
            StartRoutine(GrowSign(ssob, 0.1f, RoundPanelScale, 1.5f, HideRound));
        }
        else
        {
            go?.SetActive(true);
            ready?.SetActive(true);
            StartRoutine(GrowSign(ready, 0.1f, ReadyScale, 0.3f, HideReady));
            StartRoutine(GrowSign(go, 0.8f, GoScale, 0.3f, HideGo));
        }
    }

    private IEnumerator GrowSign(SceneObject? sign, float wait, Vector3 scale, float duration, Action hide)
    {
        yield return Wait.Seconds(wait);
        if (sign != null) World.Tweens.Scale(sign, scale, duration).SetEase(Ease.OutBack).OnComplete(hide);
    }

    private void DressSurvival(GameManager gm)
    {
        if (gm.Survival && gm.mapSurvival is -1 or -2 or -3)
        {
            if (SwordCharge != null)
            {
                SwordCharge.StartColor = gm.mapSurvival == -1 ? SurvivalSkyTop : SurvivalForestSkyTop;
                SwordCharge.EndColor = Color.White;
                SwordCharge.Transform.LocalScale = SurvivalSkyScale;
            }
            foreach (var limit in LimiteDeLaMap) limit?.SetActive(false);
        }
        else
        {
            // Every other match, an unknown survival map among them, keeps its limits and shows the bars.
            BarreDroite?.SetActive(true);
            BarreGauche?.SetActive(true);
        }
    }

    private void ApplyOutlines(GameManager gm)
    {
        var outlines = new[] { gm.Outline1, gm.Outline2, gm.Outline3, gm.Outline4 };
        var players = new[] { Player1, Player2, Player3, Player4 };
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { IsAlive: true } player) continue;
            foreach (var outline in player.GetComponentsInChildren<Articulation>(includeInactive: true))
            {
                if (outlines[i] == 0) Destroy(outline.Owner);
                else if (outlines[i] == 2 && outline.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White;
            }
        }
    }

    /// <summary>Loads built-in map <paramref name="index"/> (41: the base of user maps), or the tutorial map when the match is the tutorial.</summary>
    public void CreateMap(int index)
    {
        // Only the tutorial match plays it: a match started some other way before the tutorial is done plays its own map.
        if (TutMap != null && manager is { TutCall: true } && World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0) == 0)
        {
            Load(TutMap);
            return;
        }
        if (index < 0 || index >= map.Length)
        {
            World.Log.Error($"There is no map {index}; {LoadFailedMessage}");
            return;
        }
        Load(map[index]);
    }

    /// <summary>Loads survival map <paramref name="index"/> (0 to 2).</summary>
    public void CreateSurvivalMap(int index)
    {
        if (index < 0 || index >= survivalMap.Length)
        {
            World.Log.Error($"There is no survival map {index}; {LoadFailedMessage}");
            return;
        }
        Load(survivalMap[index]);
    }

    private void CreateFromList(string[] list, int index, string what)
    {
        if (list.Length == 0)
        {
            World.Log.Error($"No {what} is built yet; {LoadFailedMessage}");
            return;
        }
        Load(list[Math.Clamp(index, 0, list.Length - 1)]);
    }

    private void Load(string key) => World.Assets.Load<SceneObject>(key, OnLoaded, this);

    private void OnLoaded(AssetHandle<SceneObject> handle)
    {
        if (!handle.Succeeded)
        {
            World.Log.Error(LoadFailedMessage);
            return;
        }
        World.Assets.Instantiate(handle);
        mapReady = true;
    }

    /// <summary>Dresses the scene for <see cref="RandomMap"/>: sky, moons, limits, and for a map that asks, the slot-3 fighter.</summary>
    public void setBackGround()
    {
        if (MapBackgrounds.Classic.For(RandomMap) is { } dress) MapDressing.Apply(dress, this);
        Sun?.SetActive(!MapBackgrounds.Classic.Sunless.Contains(RandomMap));
        FitSideBar(BarreGauche, MapTuning.LeftWall);
        FitSideBar(BarreDroite, MapTuning.RightWall);
        if (RandomMap >= UserMapBase) BuildUserMap(RandomMap - UserMapBase);
    }

    /// <summary>A side bar covers its wall where the dressing left it, and goes with a wall switched off.</summary>
    private void FitSideBar(SceneObject? bar, int limit)
    {
        if (bar == null || limit >= LimiteDeLaMap.Length || LimiteDeLaMap[limit] is not { } wall) return;
        bar.Transform.Position = wall.Transform.Position;
        bar.Transform.LocalScale = wall.Transform.LocalScale;
        if (!wall.ActiveSelf) bar.SetActive(false);
    }

    /// <summary>Shows the user map's name and builds its water and its tiles in file order, each switched to play.</summary>
    private void BuildUserMap(int index)
    {
        if (index >= saveMaps.Length)
        {
            World.Log.Error($"There is no user map {index + 1}; only its base is built.");
            return;
        }
        var name = saveMaps[index];
        MapCurtain?.SetActive(true);
        if (ManpNum != null)
        {
            ManpNum.Text = name;
            ManpNum.Owner.SetActive(true);
        }
        var map = index == userMapIndex ? userMap : MapFileStore.LoadTile(World, name, saveMaps);
        if (map == null) return;
        SaveData.current = map;
        // The water comes first: the map's water tile shows its kind on it.
        UserMapWater.Build(World);
        foreach (var data in map.tiles)
        {
            if (data.id < 0 || data.id >= tile.Length)
            {
                World.Log.Warning($"The user map {name} has a tile of kind {data.id}, which has no template; it is left out.");
                continue;
            }
            var placed = World.Instantiate(tile[data.id]);
            var piece = placed.GetComponent<Tile>()!;
            piece.tileData = data;
            piece.PlaceAsStored(0f);
            piece.Test();
        }
        Schedule(inst, SpriteAdaptTime);
    }

    /// <summary>The scaled tiles' pictures keep the size they took.</summary>
    public void inst()
    {
        foreach (var adapter in World.FindAll<adaptSprite>()) adapter.Enabled = false;
    }

    public void HideReady() => Shrink(ready);
    public void HideGo() => Shrink(go);
    public void HideRound() => Shrink(ssob);

    private void Shrink(SceneObject? sign)
    {
        if (sign is { IsAlive: true }) World.Tweens.Scale(sign, Vector3.Zero, 0.2f).SetEase(Ease.InCubic);
    }

    /// <summary>Loads the match scene again, replacing this one.</summary>
    public void RepeatScene() => World.Scenes.LoadScene(MatchSceneIndex);

    /// <summary>Releases the bodies of the present slots on the first step with the content in the scene.</summary>
    protected override void OnStep()
    {
        if (!mapReady || manager == null) return;
        var types = manager.TypePl;
        var i = 0;
        foreach (var body in Bodies())
        {
            if (body != null && i < types.Length && types[i] != -1)
            {
                body.BodyType = BodyType.Dynamic;
                body.Constraints = BodyConstraints.None;
            }
            i++;
        }
        Enabled = false;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
