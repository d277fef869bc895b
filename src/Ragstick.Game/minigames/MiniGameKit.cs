using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Minigames;

/// <summary>
/// A mini-game as the game finds it: its number, whether it can be played (its content file read), the content the
/// match scene loads in place of a map, and its own pictures. A new mini-game is a kit in its folder; the catalogue
/// (<see cref="MiniGameTemplates"/>) and the menu's launch find it by its <see cref="Kind"/>.
/// </summary>
public abstract class MiniGameKit
{
    public abstract MiniGameKind Kind { get; }

    /// <summary>Why the game cannot be played (its content file is damaged); null when it can.</summary>
    public abstract string? Unplayable { get; }

    /// <summary>The game's content, detached; asked only while <see cref="Unplayable"/> is null.</summary>
    public abstract SceneObject Build(GameWorld world);

    public virtual IEnumerable<Sprite> Sprites() => [];
}
