using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Minigames.Bots;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Data;

/// <summary>
/// The tuning files the game cannot be played without (a weapon's own file is not one: a weapon whose file is
/// damaged is only left out of play). They ship inside the game and the data lint reads each of them, so a
/// damaged one means a broken build; the host checks them before it opens the game and refuses to start
/// with each file's error rather than play on numbers that are not the game's.
/// </summary>
public static class GameTunings
{
    /// <summary>Each essential file, read when it is first asked for.</summary>
    private static readonly Func<ITuningFile>[] EssentialFiles =
    [
        () => FighterTuning.Source,
        () => SimpleBotTuning.Source,
        () => MapPieceTuning.Source,
        () => EffectTuning.Source,
        () => BattleModeRules.Source,
        () => MenuSettings.Source,
        () => UnlockTuning.Source,
        () => RewardButtonTuning.Source,
        () => TutorialTuning.Source,
        () => AdSettings.Source,
        () => ArenaFighterTuning.Source,
        () => ArenaComputerTuning.Source,
        () => ArenaMatchTuning.Source,
        () => ArenaGameSettingsTuning.Source,
        () => BotTuning.Source,
        () => CameraTuning.Source,
        () => RoundEndTuning.Source,
        () => MapTuning.Source,
    ];

    /// <summary>A line per essential file that could not be read, naming it and why; empty when the game can start.</summary>
    /// <remarks>The files are read side by side, each on a worker of its own: the start waits for the slowest alone.</remarks>
    public static IReadOnlyList<string> Damaged() => Damaged(Task.WhenAll(EssentialFiles.Select(file => Task.Run(file))).Result);

    /// <summary>A line per file of <paramref name="files"/> that could not be read, naming it and why.</summary>
    public static IReadOnlyList<string> Damaged(IEnumerable<ITuningFile> files) =>
        files.Where(f => f.Error != null).Select(f => $"The game's data file '{f.FileName}' is damaged: {f.Error}").ToArray();
}
