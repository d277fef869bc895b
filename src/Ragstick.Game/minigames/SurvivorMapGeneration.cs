using Ragstick.Engine;

namespace Ragstick.Game.Minigames;

/// <summary>The survival map: its run ends when the survival fighter dies.</summary>
public sealed class SurvivorMapGeneration : Component
{
    /// <summary>Ends the survival run (the fighter died).</summary>
    public void endGame() => World.Log.Info("Survival run over.");
}
