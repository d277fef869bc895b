using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>The experience and coins of a round and who took part, as the round end grants them.</summary>
public readonly record struct RoundGain(int Exp, int Gold, bool HumanPresent, bool HumanWon, bool ComputerPresent)
{
    /// <summary>
    /// The gains for a round won by <paramref name="winningTeam"/>. <paramref name="carriedExp"/> is the
    /// experience of the previous call in the same round: with more than two fighters the gains are worked
    /// out at every removal and the experience builds up (limited after each call), while who took part and
    /// who won is decided afresh each time. Slots whose kind is not a human or a computer of level 1 to 3
    /// take no part.
    /// </summary>
    public static RoundGain Calculate(int[] typePl, int[] teamPl, int winningTeam, int mode, int carriedExp,
        bool minTimePassed, int coinsWin, GameRandom random)
    {
        var exp = carriedExp;
        bool humanPresent = false, humanWon = false, computerPresent = false;
        var strongestBeaten = 0;
        var slots = Math.Min(typePl.Length, teamPl.Length);
        for (var i = 0; i < slots; i++)
        {
            var type = typePl[i];
            if (!SlotTypes.IsPlaying(type)) continue;
            var human = type == SlotTypes.Human;
            if (teamPl[i] == winningTeam)
            {
                // A winner costs experience: beating weaker company is worth less.
                exp -= human ? RoundEndTuning.Shipped.HumanWinnerExpCost : type;
                if (human) humanPresent = humanWon = true;
            }
            else
            {
                exp += RoundEndTuning.Shipped.ExpPerBeatenFighter + random.Range(0, RoundEndTuning.Shipped.ExpRandomSpan);
                if (human) humanPresent = true;
                else strongestBeaten = Math.Max(strongestBeaten, type);
            }
            if (!human) computerPresent = true;
        }

        exp = Math.Clamp(exp + random.Range(0, RoundEndTuning.Shipped.ExpRandomSpan), 0, RoundEndTuning.Shipped.ExpCap);
        if (mode == GameModes.TwoPlayers)
            exp = Math.Clamp(exp + random.Range(0, RoundEndTuning.Shipped.ExpRandomSpan), 0, RoundEndTuning.Shipped.TwoPlayerExpCap);

        int gold;
        if (!humanPresent)
        {
            exp /= 2;
            gold = 0;
        }
        else if (humanWon)
        {
            if (!computerPresent) gold = RoundEndTuning.Shipped.CoinsHumansOnly;
            else if (strongestBeaten == 0) gold = RoundEndTuning.Shipped.CoinsBeatingUnrankedComputer;
            else if (coinsWin >= 1) gold = coinsWin;
            else gold = random.Range(RoundEndTuning.Shipped.CoinsBeatingComputerMin, RoundEndTuning.Shipped.CoinsBeatingComputerMax + 1);
        }
        else
        {
            exp = RoundEndTuning.Shipped.ExpLosing;
            gold = RoundEndTuning.Shipped.CoinsLosing;
        }

        if (!minTimePassed) exp = gold = 0;
        return new RoundGain(exp, gold, humanPresent, humanWon, computerPresent);
    }
}
