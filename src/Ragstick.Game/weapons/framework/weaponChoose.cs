using System.Globalization;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Services;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Readies the four fighter slots when the match starts and gives every fighter its weapons: wakes the
/// fighters that take part and removes the others, shows and colours their score labels, hands each to
/// human or computer control, picks a weapon number per fighter (the menu's choice or a random owned and
/// allowed one), loads each weapon's template from the asset catalogue and equips it when it arrives.
/// Modes with rules of their own call <see cref="createWeapon"/> themselves.
/// </summary>
public sealed class weaponChoose : Component
{
    public const int FighterCount = 4;

    private static readonly Color[] TeamScoreColours =
    {
        new(0f, 0.8f, 1f), new(1f, 0.8f, 0f), new(0.3f, 1f, 0.3f), new(1f, 0.3f, 1f),
    };

    private static readonly Vector3 ScoreAboveHead = new(0f, 2f, 0f);
    private static readonly Vector3 ThirdFighterScoreOffset = new(-2f, -5f, 0f);
    private static readonly Vector3[] MiniGameScorePlaces = { new(-13.64f, 7.54f, 0f), new(18.78f, 7.54f, 0f) };

    /// <summary>The third fighter's slot: its score sits below it, and the boss fight makes it the boss.</summary>
    private const int ThirdFighter = 2;
    private const int BossSlot = ThirdFighter;

    /// <summary>The mini-game whose set-up gives the fighters their weapons itself.</summary>
    private const int DoubleTroubleMiniGame = 4, BombMiniGame = 6;

    private readonly Dictionary<int, AssetHandle<SceneObject>> loaded = new();

    /// <summary>The weapon template most recently loaded.</summary>
    public SceneObject? weaponTemplate;

    public GameManager? manager;

    /// <summary>The weapon number chosen for fighter 0 to 3; -1 while none is chosen.</summary>
    public int Choose1 = -1, Choose2 = -1, Choose3 = -1, Choose4 = -1;

    /// <summary>The catalogue key of each weapon's template, by weapon number.</summary>
    public string[] weapons = WeaponTable.Classic.Entries.Select(e => e.Template).ToArray();

    public SceneObject?[] player = new SceneObject?[FighterCount];
    public PlayerDirection?[] playDir = new PlayerDirection?[FighterCount];
    public CharHP?[] PlayersChar = new CharHP?[FighterCount];

    /// <summary>The weapons queued for fighter 0 to 3; an entry's position is its part number.</summary>
    public readonly List<WeaponRequest> weapon1 = new(), weapon2 = new(), weapon3 = new(), weapon4 = new();

    public TextRenderer?[] score = new TextRenderer?[FighterCount];
    public TextRenderer?[] scoreOutline = new TextRenderer?[FighterCount];

    /// <summary>The human-control component of each slot.</summary>
    public Component?[] humanCont = new Component?[FighterCount];

    /// <summary>The computer opponent of each slot.</summary>
    public BotAi?[] BotCont = new BotAi?[FighterCount];

    /// <summary>Count of human fighters.</summary>
    public int numPlayer;

    /// <summary>The on-screen joystick layer, hidden when nobody plays by hand.</summary>
    public SceneObject? JoystickCanvas;

    /// <summary>By weapon number: the player owns the weapon.</summary>
    public bool[] weaponLocks = Array.Empty<bool>();

    /// <summary>By weapon number: a random choice may draw the weapon.</summary>
    public bool[] weapRandom = Array.Empty<bool>();

    /// <summary>The weapon numbers a random choice draws from.</summary>
    public List<int> weaponAvailable = new();

    /// <summary>The highest weapon number owned by default.</summary>
    public int unlockedWeapon;

    /// <summary>The boss-fight set-up, whose extra weapons the boss gets.</summary>
    public zert1? bossData;

    /// <summary>The template loads in progress, by weapon number.</summary>
    public readonly Dictionary<int, AssetHandle<SceneObject>> pendingLoads = new();

    protected override void OnStart() => SetUpMatchFighters();

    protected override void OnDestroy()
    {
        foreach (var handle in pendingLoads.Values) World.Assets.Release(handle);
        foreach (var handle in loaded.Values) World.Assets.Release(handle);
        pendingLoads.Clear();
        loaded.Clear();
    }

    /// <summary>The queue of fighter 0 to 3.</summary>
    public List<WeaponRequest> WeaponsOf(int fighter) => fighter switch
    {
        0 => weapon1,
        1 => weapon2,
        2 => weapon3,
        3 => weapon4,
        _ => throw new ArgumentOutOfRangeException(nameof(fighter), fighter, "Fighters are numbered 0 to 3."),
    };

    /// <summary>The match start: slots, labels, control, then each fighter's weapon.</summary>
    public void SetUpMatchFighters()
    {
        manager = GameManager.instance;
        if (manager == null)
        {
            World.Log.Error("The match has no game state; the fighters get no weapons.");
            return;
        }
        WeaponTemplates.RegisterClassic(World.Assets);
        InitWeapon();
        Choose1 = Choose2 = Choose3 = Choose4 = -1;

        for (var i = 0; i < FighterCount; i++) PlayersChar[i]?.InitPlayer(TeamOf(i), TypeOf(i));

        for (var i = 0; i < FighterCount; i++) SetUpSlot(i);

        if (manager.Mode == GameModes.MiniGames)
            for (var i = 0; i < MiniGameScorePlaces.Length; i++)
                if (score[i] is { } label) label.Owner.Transform.Position = MiniGameScorePlaces[i];

        if (numPlayer == 0) JoystickCanvas?.SetActive(false);

        if (manager.Mode == GameModes.BattleModes || (manager.Mode == GameModes.MiniGames && manager.minigameMap is DoubleTroubleMiniGame or BombMiniGame)) return;

        // A slot without a fighter draws no weapon: a random draw for it would only shift every later draw of the match.
        int Pick(int slot, int choice) => TypeOf(slot) == -1 ? -1 : weapSel(0, choice);
        var first = weapSel(0, manager.weaponB);
        var chosen = manager.RandomSameWeapon
            ? new[] { first, first, first, first }
            : new[] { first, Pick(1, manager.weaponR), Pick(2, manager.weaponG), Pick(3, manager.weaponP) };
        (Choose1, Choose2, Choose3, Choose4) = (chosen[0], chosen[1], chosen[2], chosen[3]);

        for (var i = 0; i < FighterCount; i++)
        {
            if (TypeOf(i) == -1) continue;
            if (chosen[i] != -1) createWeapon(chosen[i], i);
            if (i == BossSlot && manager.Mode == GameModes.BossFight) CreateBossExtras();
        }
    }

    /// <summary>
    /// Builds the owned flags, the random-choice flags and the list of weapons a random choice draws from:
    /// those owned, allowed and in play (built, with a sound data file).
    /// </summary>
    public void InitWeapon()
    {
        var store = World.Storage.SaveFile;
        var count = weapons.Length;
        weaponLocks = WeaponTable.Fit(Stored(store, StoredKeys.OwnedWeapons), count, i => i <= unlockedWeapon, "owned-weapon");
        weapRandom = RandomChoices(Stored(store, StoredKeys.RandomWeapons), count);
        weaponAvailable.Clear();
        for (var i = 0; i < count; i++)
            if (weaponLocks[i] && weapRandom[i] && WeaponTemplates.IsPlayable(weapons[i])) weaponAvailable.Add(i);
        World.Log.Info($"Weapons: {weaponLocks.Length} owned flags, {weapRandom.Length} random-choice flags, {weaponAvailable.Count} to draw from.");
    }

    /// <summary>
    /// The weapon number of a menu choice (1-based; 0 a random weapon): the chosen weapon, or a random one
    /// among those owned and allowed, or -1 when there is none. A choice outside the table, or of a weapon out of
    /// play (a stored choice can name one), is logged and treated as random. The first argument is not used.
    /// </summary>
    public int weapSel(int ignored, int chosen)
    {
        if (chosen >= 1)
        {
            if (chosen - 1 >= weapons.Length)
                World.Log.Warning($"Menu weapon choice {chosen} is outside the {weapons.Length} weapons; a random weapon is drawn.");
            else if (!WeaponTemplates.IsPlayable(weapons[chosen - 1]))
                World.Log.Warning($"Menu weapon choice {chosen} ('{weapons[chosen - 1]}') is out of play; a random weapon is drawn.");
            else return chosen - 1;
        }
        return weaponAvailable.Count == 0 ? -1 : weaponAvailable[Random.Range(0, weaponAvailable.Count)];
    }

    /// <summary>
    /// Queues weapon <paramref name="weaponNumber"/> for fighter 0 to 3 at the next free part of its list
    /// and makes sure its template is loading. Numbers outside the table, and entries beyond the first
    /// foot (a fighter holds three weapons at most), are refused with a log line.
    /// </summary>
    public void createWeapon(int weaponNumber, int fighter)
    {
        if (fighter is < 0 or >= FighterCount)
        {
            World.Log.Warning($"Weapon {weaponNumber} was asked for fighter {fighter}; fighters are numbered 0 to 3.");
            return;
        }
        if (weaponNumber < 0 || weaponNumber >= weapons.Length)
        {
            World.Log.Warning($"Weapon number {weaponNumber} for fighter {fighter} is outside the {weapons.Length} weapons; ignored.");
            return;
        }
        var list = WeaponsOf(fighter);
        if (list.Count >= BodySlots.EquippedParts)
        {
            World.Log.Warning($"Fighter {fighter} already has {list.Count} weapons queued (two hands and a foot); weapon {weaponNumber} is ignored.");
            return;
        }
        list.Add(new WeaponRequest(weaponNumber, list.Count));

        if (loaded.ContainsKey(weaponNumber)) EquipReady();
        else if (!pendingLoads.ContainsKey(weaponNumber))
            pendingLoads[weaponNumber] = World.Assets.Load<SceneObject>(weapons[weaponNumber], OnWeaponLoaded, this);
    }

    /// <summary>A template load completed: equip every entry now ready, fighter by fighter, each fighter's list in order.</summary>
    public void OnWeaponLoaded(AssetHandle<SceneObject> handle)
    {
        var number = NumberOf(handle);
        if (number < 0) return;
        pendingLoads.Remove(number);

        if (handle.Asset is not { } template)
        {
            World.Assets.Release(handle);
            GiveUp(number, $"its template '{handle.Key}' could not be loaded ({handle.Error})");
        }
        else
        {
            weaponTemplate = template;
            loaded[number] = handle;
        }
        EquipReady();
    }

    /// <summary>
    /// Copies the template under the fighter, equips it on the body part of <paramref name="part"/> and
    /// keeps its template size on a scaled fighter. The copy, or null when the fighter cannot take it.
    /// </summary>
    public SceneObject? EquipLoadedWeapon(SceneObject template, int fighter, int part)
    {
        if (TypeOf(fighter) == -1) return null;
        var body = player[fighter];
        var pilot = playDir[fighter];
        if (body is not { IsAlive: true } || pilot == null)
        {
            World.Log.Warning($"Fighter {fighter} is not in the match; '{template.Name}' is not equipped.");
            return null;
        }
        if (BodySlots.BodyPartFor(pilot, part) is not { } bodyPart)
        {
            World.Log.Warning($"Fighter {fighter} has no body part {part}; '{template.Name}' is not equipped.");
            return null;
        }
        var copy = World.Instantiate(template, body);
        if (copy.GetComponent<WEAPON_CLASS>() is not { } controller)
        {
            World.Log.Error($"Template '{template.Name}' has no weapon controller; it is removed.");
            copy.SetActive(false);
            copy.Destroy();
            return null;
        }
        controller.InitWeapon(bodyPart, 0, pilot, TeamOf(fighter), part);
        if (controller is WeaponController { Refused: true }) return null;

        var fighterScale = body.Transform.LocalScale.X;
        if (fighterScale != 0f) copy.Transform.LocalScale /= fighterScale;
        else World.Log.Warning($"Fighter {fighter} has a scale of 0; '{template.Name}' keeps its own scale.");
        return copy;
    }

    private void SetUpSlot(int i)
    {
        var type = TypeOf(i);
        if (type == SlotTypes.Absent)
        {
            if (player[i] is { } absent) absent.Destroy();
            return;
        }
        player[i]?.SetActive(true);

        if (score[i] is { } label)
        {
            if (GameModes.IsClassicMatch(manager!.Mode) || manager.Mode is GameModes.MiniGames or GameModes.BattleModes)
            {
                label.Owner.SetActive(true);
                label.Text = VictoriesOf(i).ToString(CultureInfo.InvariantCulture);
                if (scoreOutline[i] is { } outline) outline.Text = label.Text;
            }
            var team = TeamOf(i);
            if (TeamLayers.IsTeam(team)) label.Color = TeamScoreColours[team];
            if (playDir[i]?.tete is { } head)
                label.Owner.Transform.Position = head.Owner.Transform.Position + (i == ThirdFighter ? ThirdFighterScoreOffset : ScoreAboveHead);
        }

        if (type == SlotTypes.Human)
        {
            if (humanCont[i] is { } human) human.Enabled = true;
            numPlayer++;
        }
        else if (BotCont[i] is { } bot)
        {
            bot.level = Math.Clamp(SlotTypes.BotLevel(type), 0, 2);
            bot.Enabled = true;
        }
    }

    /// <summary>The boss's extra weapons, unless the remote settings hold them back and the boss round does not ask for them.</summary>
    private void CreateBossExtras()
    {
        var remote = FirebaseManager.Of(World);
        if (bossData == null || (remote.BossFight && !bossData.dualWeapon)) return;
        if (bossData.a2 != 0) createWeapon(bossData.a2 - 1, BossSlot);
        if (bossData.a3 != 0) createWeapon(bossData.a3 - 1, BossSlot);
    }

    /// <summary>
    /// Equips, for fighters 0 to 3 in turn, the waiting entries whose templates are here, walking each
    /// list in order and stopping at the first entry still loading. So a fighter's weapons take their slots
    /// in list order whatever order the loads finish in, and each entry is handled once.
    /// </summary>
    private void EquipReady()
    {
        for (var fighter = 0; fighter < FighterCount; fighter++)
            foreach (var request in WeaponsOf(fighter))
            {
                if (request.State != EquipState.Waiting) continue;
                if (!loaded.TryGetValue(request.Number, out var handle) || handle.Asset is not { } template) break;
                request.Weapon = EquipLoadedWeapon(template, fighter, request.Part);
                request.State = request.Weapon != null ? EquipState.Equipped : EquipState.Failed;
            }
    }

    private void GiveUp(int number, string why)
    {
        for (var fighter = 0; fighter < FighterCount; fighter++)
            foreach (var request in WeaponsOf(fighter))
                if (request.State == EquipState.Waiting && request.Number == number)
                {
                    request.State = EquipState.Failed;
                    World.Log.Warning($"Fighter {fighter} goes without weapon {number} ({LabelOf(number)}): {why}.");
                }
    }

    /// <summary>
    /// The stored random-choice flags, or all true: a stored array of another length than the table no
    /// longer says which weapon each entry meant, so none of its entries is kept.
    /// </summary>
    private bool[] RandomChoices(bool[]? stored, int count)
    {
        if (stored != null && stored.Length == count) return stored;
        if (stored != null)
            World.Log.Warning($"The random-weapon array had {stored.Length} entries for {count} weapons; every weapon may be drawn again.");
        return Enumerable.Repeat(true, count).ToArray();
    }

    private static bool[]? Stored(SaveFile store, string key) =>
        store.HasKey(key) ? store.GetBoolArray(key, Array.Empty<bool>()) : null;

    private int NumberOf(AssetHandle<SceneObject> handle)
    {
        foreach (var (number, pending) in pendingLoads)
            if (ReferenceEquals(pending, handle)) return number;
        return -1;
    }

    public static string LabelOf(int number) =>
        WeaponTable.Classic.IsValid(number) ? WeaponTable.Classic.Entries[number].Label : "unknown";

    private int TypeOf(int slot) => manager != null && slot < manager.TypePl.Length ? manager.TypePl[slot] : -1;
    private int TeamOf(int slot) => manager != null && slot < manager.TeamPl.Length ? manager.TeamPl[slot] : slot;
    private int VictoriesOf(int slot) => manager != null && slot < manager.VictoryPl.Length ? manager.VictoryPl[slot] : 0;
}
