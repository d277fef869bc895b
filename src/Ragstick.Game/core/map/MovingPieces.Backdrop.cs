namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    private static void AddBackdropBuilders()
    {
    }
}
