using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// What the boss progress makes of a round beyond its record: the boss's health, computer level and scale,
/// whether it gets its extra weapons, and the announcement. Tours are five rounds; the fifth is the boss round.
/// Past round 250 the bosses grow tougher through the tour and turn medium; past 400 they carry their extra
/// weapons in every round and the boss rounds turn hard; the very last round is a giant.
/// </summary>
public readonly record struct BossRound(float Health, int ComputerType, bool DualWeapon, float Scale, string? Announcement, float AnnouncementSize)
{
    public const int RoundsPerTour = 5;
    public const int BossRoundOfTour = RoundsPerTour - 1;
    public const int NextIsBossRound = BossRoundOfTour - 1;

    public const float StartHealth = 0.75f;
    public const float LowestHealth = 0.5f, HighestHealth = 1f;

    /// <summary>Past this progress each round of a tour adds a fifteenth of the round number to the boss's health.</summary>
    public const int TougherAfter = 250;
    public const float HealthPerRound = 1f / 15f;

    /// <summary>Past this progress the boss carries its extra weapons in every round, and a boss round is hard.</summary>
    public const int HardAfter = 400;

    public const int GiantRound = 499;
    public const float GiantHealth = 2f, GiantScale = 1.5f;

    public const string FinalCaption = "The last boss!";
    public const float FinalCaptionSize = 42f;
    public const string BossCaption = "BOSS";
    public const float BossCaptionSize = 55f;
    public const string NextIsBossCaption = "Boss next!";
    public const float NextIsBossCaptionSize = 119f;

    /// <summary>Round <paramref name="progress"/> of a fight of <paramref name="recordCount"/> records, whose boss has the record's scale.</summary>
    public static BossRound For(int progress, int recordCount, float recordScale)
    {
        var round = progress % RoundsPerTour;
        var health = StartHealth;
        var type = SlotTypes.ComputerEasy;
        var dual = false;
        if (progress > TougherAfter)
        {
            health += round * HealthPerRound;
            type = SlotTypes.ComputerMedium;
        }
        if (round == BossRoundOfTour)
        {
            if (progress > TougherAfter)
            {
                dual = true;
                if (progress > HardAfter) type = SlotTypes.ComputerHard;
            }
        }
        else if (progress > HardAfter) dual = true;

        (string?, float) announcement =
            progress >= recordCount - 1 ? (FinalCaption, FinalCaptionSize)
            : round == BossRoundOfTour ? (BossCaption, BossCaptionSize)
            : round == NextIsBossRound ? (NextIsBossCaption, NextIsBossCaptionSize)
            : (null, 0f);

        health = Math.Clamp(health, LowestHealth, HighestHealth);
        var scale = recordScale;
        if (progress == GiantRound)
        {
            health = GiantHealth;
            scale = GiantScale;
        }
        return new BossRound(health, type, dual, scale, announcement.Item1, announcement.Item2);
    }
}
