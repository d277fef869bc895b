using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The set-up screen's side menus (data/arena/set_up.json): how far outwards their panels start and the seconds the
/// weapon and skin panels take to slide back in.
/// </summary>
public sealed record ArenaSetUpTuning
{
    public required float SideMenuSlide { get; init; }
    public required float WeaponPanelTime { get; init; }
    public required float SkinPanelTime { get; init; }

    public static TuningFile<ArenaSetUpTuning> Source { get; } = new("arena/set_up.json");

    public static ArenaSetUpTuning Shipped => Source.Value;
}
