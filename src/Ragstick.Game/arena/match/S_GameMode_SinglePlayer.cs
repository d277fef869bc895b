using System.Collections;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Arena.Match;

/// <summary>
/// The arena's one game mode: the human player (slot 0) against one computer fighter (slot 1), in the arena of the
/// stored settings, one round ended by the first knock-out.
/// </summary>
public class S_GameMode_SinglePlayer : S_GameMode
{
    /// <summary>The set-up's steps, each reported to the loading bar: the arena asked for, each fighter made, the camera set.</summary>
    public const int SetUpSteps = 4;

    public const int HumanSlot = 0;
    public const int ComputerSlot = 1;

    public S_GameMode_SinglePlayer()
    {
        gameMode = GameMode.SinglePlayer_1_Player;
        playerCount = 2;
    }

    /// <summary>
    /// Sets one match up on <paramref name="manager"/>: the arena starts loading, each fighter is made at its start
    /// place in its slot's look and weapon, the camera takes their heads, and the start routine begins.
    /// <paramref name="onStep"/> hears of each of the four steps as it is done.
    /// </summary>
    public override void InitGame(S_InGame_GameManager manager, Action? onStep)
    {
        base.InitGame(manager, onStep);
        // On the match manager: a set-up still waiting for a skin goes with the scene it was for.
        manager.StartRoutine(SetUp(manager, onStep));
    }

    private IEnumerator SetUp(S_InGame_GameManager manager, Action? onStep)
    {
        var root = gameManager ?? S_GameManager.Instance;
        if (root == null)
        {
            World.Log.Error("The arena match was set up without its root; no fighters are made.");
            yield break;
        }
        manager.arenaManager?.LoadMap(root.DataManager.GameSettings.ArenaSelectedIndex);
        onStep?.Invoke();
        manager.players.Clear();

        if (playerController != null) playerController.Owner.Destroy();
        playerController = null;
        var human = new FighterLook();
        yield return human.Resolve(root, HumanSlot);
        playerController = Make(manager, root, human, HumanSlot, isBot: false);
        onStep?.Invoke();

        if (enemyController != null) enemyController.Owner.Destroy();
        enemyController = null;
        var computer = new FighterLook();
        yield return computer.Resolve(root, ComputerSlot);
        enemyController = Make(manager, root, computer, ComputerSlot, isBot: true);
        onStep?.Invoke();

        foreach (var fighter in (ReadOnlySpan<S_PlayerController?>)[playerController, enemyController])
            if (fighter?.Movement is { } movement) manager.players.Add(movement);
        var heads = new List<Transform>();
        foreach (var fighter in (ReadOnlySpan<S_PlayerController?>)[playerController, enemyController])
            if (fighter?.Head is { } head) heads.Add(head);
        manager.cameraController?.Init([.. heads]);
        onStep?.Invoke();
        manager.StartMatchRoutine();
    }

    private static S_PlayerController? Make(S_InGame_GameManager manager, S_GameManager root, FighterLook look, int slot, bool isBot)
    {
        if (manager.stickmanPrefab == null)
        {
            manager.World.Log.Error($"The arena match has no fighter template; slot {slot} stays empty.");
            return null;
        }
        var at = manager.arenaManager?.GetSpawnPoint(slot) ?? System.Numerics.Vector3.Zero;
        var fighter = manager.World.Instantiate(manager.stickmanPrefab, at, 0f).GetComponent<S_PlayerController>();
        if (fighter == null)
        {
            manager.World.Log.Error($"The arena's fighter template has no controller; slot {slot} stays empty.");
            return null;
        }
        fighter.PlayerInit(look.Head, look.Upper, look.Lower, root.SkinManager.GetEquippedPlayerColor(slot),
            root.WeaponManager.GetWeaponPrefab(slot), slot, isBot);
        return fighter;
    }

    /// <summary>The fight is on: the human's stick steers its fighter, and both fighters move.</summary>
    public override void OnGameStart()
    {
        playerController?.EnableInput();
        playerController?.EnableMovement();
        enemyController?.EnableMovement();
        isGameStarted = true;
        World.Log.Info($"The arena fight starts: {World.FindAll<S_PlayerController>().Count} fighters.");
    }

    /// <summary>The first knock-out ends the match: both fighters let go, the camera turns to the winner, the knock-out sounds and the end screen opens.</summary>
    public override void OnPlayerDestroyed(S_PlayerController destroyed)
    {
        isGameStarted = false;
        var winner = destroyed == playerController ? enemyController : playerController;
        enemyController?.DisableBot();
        enemyController?.Movement?.ResetMovementParams();
        playerController?.DisableInput();
        playerController?.Movement?.ResetMovementParams();
        if (winner?.Head is { } head) inGameManager?.cameraController?.EndGame(head);
        NetworkAudioManager.Instance?.PlayKnockout(1f);
        inGameManager?.uiManager?.OpenUI<UI_InGame_MatchEnd>();
    }

    /// <summary>A slot's three skin pieces as the catalogue gives them; a Random piece arrives a frame or more later.</summary>
    private sealed class FighterLook
    {
        public SO_Skin_Head? Head;
        public SO_Skin_UpperBody? Upper;
        public SO_Skin_LowerBody? Lower;
        private int arrived;

        public WaitInstruction Resolve(S_GameManager root, int slot)
        {
            var skins = root.SkinManager;
            skins.GetEquippedPlayerHeadSkin(slot, s => (Head, arrived) = (s, arrived + 1));
            skins.GetEquippedPlayerUpperBodySkin(slot, s => (Upper, arrived) = (s, arrived + 1));
            skins.GetEquippedPlayerLowerBodySkin(slot, s => (Lower, arrived) = (s, arrived + 1));
            return Wait.Until(() => arrived == 3);
        }
    }
}
