namespace Ragstick.Engine.Rendering;

/// <summary>A named picture of the sprite library; the drawing backend draws it by name.</summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
