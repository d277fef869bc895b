namespace Ragstick.Game.Arena.Core;

/// <summary>The arena's skin sets; each has a head, an upper-body and a lower-body piece. Stored by number.</summary>
public enum SkinSet
{
    /// <summary>The bare piece.</summary>
    Empty = 0,

    /// <summary>A piece drawn at random at each match start; the stored choice keeps saying Random.</summary>
    Random = 1,
    Anubis = 2,
    Knight = 3,
    Wasp = 4,
    Countryman = 5,
    Kitty = 6,
    Pirat = 7,
    Pumpkinhead = 8,
    Viking = 9,
    Whalehunter = 10,
    Frankenstein = 11,
    FrenchRobber = 12,
    TestSubject003 = 13,
    DwarfGolem = 14,
    ToxicWorker = 15,
    GuardianSpirit = 16,
    Jetti = 17,
    RedPirate = 18,
    RomeKnight = 19,
    Astronaut = 20,
    SantaKlaus = 21,
    Japanese = 22,
}
