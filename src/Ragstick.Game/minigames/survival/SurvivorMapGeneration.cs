using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Minigames;

/// <summary>The survival map: it keeps the run's score, which the enemies raise as they die, and its run ends when the survival fighter dies.</summary>
public sealed class SurvivorMapGeneration : Component
{
    /// <summary>The survival score: the points of every enemy death so far.</summary>
    public int TimeRecord;

    /// <summary>The text showing the score (none in a scene without a score display).</summary>
    public UiText? score;

    /// <summary>An enemy died worth <paramref name="points"/>: the score grows and its text shows the new value.</summary>
    public void AddScore(int points)
    {
        TimeRecord += points;
        if (score != null) score.Text = TimeRecord.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ends the survival run (the fighter died).</summary>
    public void endGame() => World.Log.Info("Survival run over.");
}
