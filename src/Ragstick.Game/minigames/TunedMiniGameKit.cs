using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames;

/// <summary>A mini-game whose content comes from one tuning file: it cannot be played while that file is damaged.</summary>
public abstract class TunedMiniGameKit<T> : MiniGameKit where T : class
{
    protected TunedMiniGameKit(TuningFile<T> source) => Source = source;

    protected TuningFile<T> Source { get; }

    public override string? Unplayable => Source.Error is { } error ? $"'{Source.FileName}' is damaged ({error})" : null;
}
