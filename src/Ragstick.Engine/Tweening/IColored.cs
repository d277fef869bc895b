namespace Ragstick.Engine.Tweening;

/// <summary>Something with a colour that colour and alpha tweens drive (the interface's images and texts).</summary>
public interface IColored
{
    Color Color { get; set; }
}
