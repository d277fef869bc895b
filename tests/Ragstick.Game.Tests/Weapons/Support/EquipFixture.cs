using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>Stands in for a slot's human control.</summary>
public sealed class HumanProbe : Component
{
}

/// <summary>
/// A match scene for the equip: the game state, four fixture fighters, the weapon templates in the asset
/// catalogue (test sticks) and the equip component,
/// which starts with the first frame.
/// </summary>
public sealed class EquipFixture : TestWorld
{
    /// <summary>How the test sticks of these weapon numbers hold; every other number is a one-slot stick.</summary>
    public static readonly IReadOnlyDictionary<int, StickHold> Built = new Dictionary<int, StickHold>
    {
        [0] = StickHold.OneSlot,
        [1] = StickHold.OneSlot,
        [2] = StickHold.OneSlot,
        [10] = StickHold.BothFeet,
        [13] = StickHold.BothHands,
    };

    public EquipFixture(int[] typePl, int mode = 1, int seed = 7, float fighterScale = 1f)
        : base(new WorldSettings
        {
            Seed = seed,
            TutorialDone = true,
            GameState = true,
            Game = gm =>
            {
                gm.TypePl = typePl;
                gm.TeamPl = new[] { 0, 1, 2, 3 };
                gm.Mode = mode;
            },
        })
    {
        Delivery = new ScriptedDelivery();
        World.Assets.Delivery = Delivery;
        RegisterTestSticks(World.Assets);

        Choose = World.CreateObject("Match set-up").AddComponent<weaponChoose>();
        Choose.Enabled = false; // started by Start(), once the test has set up the state
        Choose.unlockedWeapon = WeaponTable.Classic.Count - 1;
        Fighters = new PlayerDirection[4];
        for (var i = 0; i < Fighters.Length; i++)
        {
            var pilot = FixtureFighter.Build(World, i, fighterScale);
            Fighters[i] = pilot;
            Choose.player[i] = pilot.Owner;
            Choose.playDir[i] = pilot;
            var human = pilot.Owner.AddComponent<HumanProbe>();
            human.Enabled = false;
            Choose.humanCont[i] = human;
            var bot = pilot.Owner.AddComponent<BotAi>();
            bot.Enabled = false;
            Choose.BotCont[i] = bot;
        }
    }

    /// <summary>Puts a test stick in the catalogue for every weapon of the table, held as <see cref="Built"/> says.</summary>
    public static void RegisterTestSticks(AssetCatalogue catalogue)
    {
        var builders = WeaponTable.Classic.Entries.ToDictionary(
            e => e.Template,
            e => (Func<SceneObject>)(() => TestStick.Build($"Stick {e.Number}", Built.GetValueOrDefault(e.Number, StickHold.OneSlot))));
        WeaponTemplates.Register(catalogue, WeaponTable.Classic, builders);
    }

    public ScriptedDelivery Delivery { get; }
    public weaponChoose Choose { get; }
    public PlayerDirection[] Fighters { get; }

    /// <summary>Lets the equip start (in the next frame) and runs the frames given.</summary>
    public void Start(int frames = 1)
    {
        Choose.Enabled = true;
        Frames(frames);
    }

    public void Frames(int frames) => Runner.RunFrames(frames);

    /// <summary>Runs frames until every load has completed.</summary>
    public void CompleteLoads() => Runner.RunUntil(() => World.Assets.PendingCount == 0 && Choose.pendingLoads.Count == 0, 2.0);


    /// <summary>The live test sticks on a fighter, by the body part they hang on.</summary>
    public List<TestStickCont> SticksOn(int fighter) =>
        Fighters[fighter].Owner.GetComponentsInChildren<TestStickCont>().Where(c => !c.Owner.IsDestroyed && !c.Refused).ToList();

    public static Body? HeldBy(TestStickCont stick) => stick.hj?.ConnectedBody;

}
