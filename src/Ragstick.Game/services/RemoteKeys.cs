/*
 * Checks one fetched setting against a fixed table and, if it passes, writes it into the matching
 * field of the manager. A table entry joins the kind the value must have, the platforms it counts
 * on and a setter, built by a small factory that picks the right member of the value. The key is
 * looked up first, then kind and platform are tested, and only then does the setter run, so a
 * refused value leaves the manager untouched.
 */
namespace Ragstick.Game.Services;

/// <summary>The known remote settings: each key's kind, the platforms it applies on, and the field it sets.</summary>
public static class RemoteKeys
{
    /// <summary>
    /// Judged against the manager's CanCheckIOS when a value is applied, not when the table is
    /// built.
    /// </summary>
    private enum Platforms { All, NotIOS, IOSOnly }

    /// <summary>
    /// Set reads just the member that belongs to Kind, so the kinds must be compared before it is
    /// called.
    /// </summary>
    private sealed record Key(RemoteValueKind Kind, Platforms On, Action<FirebaseManager, RemoteValue> Set);

    /// <summary>
    /// The unchecked cast keeps the low 32 bits and does not throw: 4294967297 is stored as 1, and
    /// 2147483648 as -2147483648.
    /// </summary>
    private static Key Int(Platforms on, Action<FirebaseManager, int> set) => new(RemoteValueKind.Integer, on, (m, v) => set(m, unchecked((int)v.Integer)));
    private static Key Bool(Platforms on, Action<FirebaseManager, bool> set) => new(RemoteValueKind.Boolean, on, (m, v) => set(m, v.Boolean));
    private static Key Text(Platforms on, Action<FirebaseManager, string> set) => new(RemoteValueKind.Text, on, (m, v) => set(m, v.Text));

    // Remote integers are 64-bit; they are stored truncated to 32 bits.
    private static readonly Dictionary<string, Key> Known = new(StringComparer.Ordinal)
    {
        ["AdValue"] = Int(Platforms.NotIOS, (m, v) => m.AdValue = v),
        ["Skins"] = Bool(Platforms.All, (m, v) => m.Skins = v),
        ["WifiMode_IOS"] = Bool(Platforms.IOSOnly, (m, v) => m.WifiMode_IOS = v),
        ["HideMenu_IOS"] = Bool(Platforms.IOSOnly, (m, v) => m.HideMenu_IOS = v),
        ["MiniGames"] = Int(Platforms.All, (m, v) => m.MiniGames = v),
        ["BattleMode"] = Int(Platforms.All, (m, v) => m.BattleMode = v),
        ["A_adsPerRounds"] = Int(Platforms.NotIOS, (m, v) => m.A_adsPerRounds = v),
        ["Direct4Player"] = Bool(Platforms.NotIOS, (m, v) => m.Direct4Player = v),
        ["MediumCpu"] = Bool(Platforms.IOSOnly, (m, v) => m.MediumCpu = v),
        ["BossFightLevel"] = Int(Platforms.NotIOS, (m, v) => m.BossFightLevel = v),
        ["MiniGameLevel"] = Int(Platforms.NotIOS, (m, v) => m.MiniGameLevel = v),
        ["BattleModeLevel"] = Int(Platforms.NotIOS, (m, v) => m.BattleModeLevel = v),
        ["SurvivalLevel"] = Int(Platforms.NotIOS, (m, v) => m.SurvivalLevel = v),
        ["Player3ModeLevel"] = Int(Platforms.NotIOS, (m, v) => m.Player3ModeLevel = v),
        ["Player4ModeLevel"] = Int(Platforms.NotIOS, (m, v) => m.Player4ModeLevel = v),
        ["MapEditorLevel"] = Int(Platforms.NotIOS, (m, v) => m.MapEditorLevel = v),
        ["CoinsWin"] = Int(Platforms.NotIOS, (m, v) => m.CoinsWin = v),
        ["ExperiementPrice"] = Int(Platforms.NotIOS, (m, v) => m.ExperiementPrice = v),
        ["WeaponOrder"] = Text(Platforms.NotIOS, (m, v) => m.WeaponOrder = v),
        ["A_adaptive"] = Bool(Platforms.IOSOnly, (m, v) => m.A_adaptive = v),
        ["LooseStreak"] = Int(Platforms.IOSOnly, (m, v) => m.LooseStreak = v),
        ["WinStreak"] = Int(Platforms.IOSOnly, (m, v) => m.WinStreak = v),
        ["A_adsPerRounds2"] = Int(Platforms.All, (m, v) => m.A_adsPerRounds2 = v),
        ["A_rankedDifficulty"] = Int(Platforms.All, (m, v) => m.A_rankedDifficulty = v),
        ["DailyRewardSystem"] = Bool(Platforms.NotIOS, (m, v) => m.DailyRewardSystem = v),
        ["WeaponsLevel"] = Bool(Platforms.NotIOS, (m, v) => m.WeaponsLevel = v),
    };

    /// <summary>
    /// Kept out of the table because its key is the manager's FirebaseName, which is known only
    /// when a value is applied.
    /// </summary>
    private static readonly Key BossFight = Bool(Platforms.All, (m, v) => m.BossFight = v);

    /// <summary>Sets the field of a known key; false with the reason (null: not for this platform) otherwise.</summary>
    public static bool TryApply(FirebaseManager manager, RemoteValue value, out string? problem)
    {
        // FirebaseName is compared first, so it would win over a table key of the same name. Both
        // comparisons are case-sensitive: "skins" does not find "Skins".
        var key = value.Key == manager.FirebaseName ? BossFight : Known.GetValueOrDefault(value.Key);
        problem = null;
        if (key == null)
        {
            problem = "not a known setting";
            return false;
        }
        // Tested before the platform, so a value of the wrong kind gets a reason even where the
        // setting does not apply.
        if (key.Kind != value.Kind)
        {
            problem = $"expected {key.Kind.ToString().ToLowerInvariant()}, found {value.Kind.ToString().ToLowerInvariant()}";
            return false;
        }
        // The reason stays null here, which tells the caller that the setting is known but meant
        // for another platform. WinStreak, for example, is passed over when CanCheckIOS is false.
        if ((key.On == Platforms.IOSOnly && !manager.CanCheckIOS) || (key.On == Platforms.NotIOS && manager.CanCheckIOS)) return false;
        key.Set(manager, value);
        return true;
    }
}
