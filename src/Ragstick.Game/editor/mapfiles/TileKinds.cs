namespace Ragstick.Game.Editor.MapFiles;

/// <summary>The tile kinds of user maps: the index of each kind's template.</summary>
public static class TileKinds
{
    public const int Plain = 0;
    public const int Loose = 1;
    public const int Bounce = 2;
    public const int LooseFixedMass = 3;
    public const int Blink = 4;
    public const int Shrinking = 5;
    public const int PlainSecond = 6;
    public const int LeavesMapLayer = 7;
    public const int Moving = 8;
    public const int MovingSecond = 9;
    public const int Hinged = 10;
    public const int PlainThird = 11;
    public const int Sticky = 12;
    public const int Wheel = 13;
    public const int HeavyBounce = 14;
    public const int Switch = 15;
    public const int Switchable = 16;
    public const int SwitchableSecond = 17;
    public const int Conveyor = 18;
    public const int Rotator = 19;
    public const int RotatorSecond = 20;
    public const int Stopper = 21;
    public const int SpawnPoint = 22;
    public const int BlinkSecond = 23;
    public const int LooseObject = 24;
    public const int Water = 25;
    public const int BottomColour = 26;
    public const int TopColour = 27;

    public const int Count = 28;

    public static bool IsKnown(int id) => id is >= 0 and < Count;

    /// <summary>Kinds whose scale carries a colour component rather than a size.</summary>
    public static bool IsColour(int id) => id is BottomColour or TopColour;

    /// <summary>Kinds that carry a setting of the map (its spawn point, water or sky) rather than a piece of it.</summary>
    public static bool IsReserved(int id) => id is SpawnPoint or Water || IsColour(id);
}
