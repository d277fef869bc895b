using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>The best survival score, a number in the preferences: read as 0 when absent or damaged, replaced only when beaten.</summary>
public static class SurvivalBestScore
{
    /// <summary>The stored best; 0 when none is stored, and 0 (logged) when what is stored is no score.</summary>
    public static float Read(GameWorld world)
    {
        var prefs = world.Storage.Preferences;
        if (!prefs.HasKey(StoredKeys.SurvivalBestScore)) return 0f;
        var best = prefs.GetFloat(StoredKeys.SurvivalBestScore, float.NaN);
        if (float.IsFinite(best) && best >= 0f) return best;
        world.Log.Error($"The stored best survival score is damaged ({Shown(prefs.GetString(StoredKeys.SurvivalBestScore, best.ToString(System.Globalization.CultureInfo.InvariantCulture)))}); it counts as 0.");
        return 0f;
    }

    /// <summary>Stores <paramref name="score"/> when it beats the best; the best after the run.</summary>
    public static float Offer(GameWorld world, int score)
    {
        var best = Read(world);
        if (score <= best) return best;
        var prefs = world.Storage.Preferences;
        prefs.SetFloat(StoredKeys.SurvivalBestScore, score);
        prefs.Save();
        return score;
    }

    private static string Shown(string text) => text.Length > 40 ? text[..40] + "..." : text;
}
