namespace Ragstick.Engine.Rendering;

/// <summary>
/// The drawing layers, back to front. Within a layer the sorting order decides (higher in front), then
/// depth: a larger z is farther from the camera and drawn first.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Foreground = 2;
    public const int Effects = 3;
}
