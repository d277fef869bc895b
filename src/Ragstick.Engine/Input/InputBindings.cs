using System.Text;

namespace Ragstick.Engine.Input;

/// <summary>
/// The one table of control bindings: for each of the four players the key cluster that steers its
/// stick and the name of the gamepad last bound to it (so a known pad goes back to its player when it
/// is plugged in again). Saved as text, one line per player: "player=0 up=W down=S left=A right=D pad=Name".
/// </summary>
public sealed class InputBindings
{
    public const int Players = 4;

    /// <summary>Stick deflection (0..1) a gamepad must pass to count as touching.</summary>
    public const float GamepadDeadZone = 0.2f;

    private static readonly KeyCluster[] Defaults =
    [
        new(Key.W, Key.S, Key.A, Key.D),
        new(Key.Up, Key.Down, Key.Left, Key.Right),
        new(Key.I, Key.K, Key.J, Key.L),
        new(Key.Keypad8, Key.Keypad5, Key.Keypad4, Key.Keypad6),
    ];

    private readonly KeyCluster[] clusters = (KeyCluster[])Defaults.Clone();
    private readonly string?[] padNames = new string?[Players];

    public KeyCluster GetKeys(int player) => clusters[player];

    public void SetKeys(int player, KeyCluster keys) => clusters[player] = keys;

    /// <summary>
    /// Binds <paramref name="key"/> to one direction of a player. A key another binding (of any player) uses is
    /// taken from it, and that binding gets the key this one had, so no key steers two directions. Returns
    /// the binding that was swapped, if any.
    /// </summary>
    public (int Player, StickDirection Direction)? Rebind(int player, StickDirection direction, Key key)
    {
        var old = clusters[player].Get(direction);
        if (old == key) return null;
        (int, StickDirection)? holder = null;
        for (var p = 0; p < Players && holder == null; p++)
            foreach (var d in Enum.GetValues<StickDirection>())
                if ((p != player || d != direction) && clusters[p].Get(d) == key)
                {
                    holder = (p, d);
                    break;
                }
        clusters[player] = clusters[player].With(direction, key);
        if (holder is var (otherPlayer, otherDirection)) clusters[otherPlayer] = clusters[otherPlayer].With(otherDirection, old);
        return holder;
    }

    /// <summary>Name of the gamepad that belongs to the player, or null.</summary>
    public string? GetPadName(int player) => padNames[player];

    public void SetPadName(int player, string? name) => padNames[player] = name;

    public void ResetToDefaults()
    {
        Defaults.CopyTo(clusters, 0);
        Array.Clear(padNames);
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        for (var p = 0; p < Players; p++)
        {
            var k = clusters[p];
            sb.Append($"player={p} up={k.Up} down={k.Down} left={k.Left} right={k.Right}");
            if (padNames[p] is { } name) sb.Append(" pad=").Append(name.Replace('\n', ' '));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads saved bindings. A line that cannot be read leaves that player on its defaults and is
    /// reported through <paramref name="error"/>; the other lines still apply.
    /// </summary>
    public void LoadText(string text, Action<string> error)
    {
        ResetToDefaults();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0) continue;
            if (!TryParseLine(line, out var player, out var keys, out var pad))
            {
                error($"input bindings: cannot read line '{line}'; keeping the default keys for it");
                continue;
            }
            clusters[player] = keys;
            padNames[player] = pad;
        }
    }

    private static bool TryParseLine(string line, out int player, out KeyCluster keys, out string? pad)
    {
        player = -1;
        keys = default;
        pad = null;
        Key up = Key.None, down = Key.None, left = Key.None, right = Key.None;
        var padAt = line.IndexOf(" pad=", StringComparison.Ordinal);
        if (padAt >= 0)
        {
            pad = line[(padAt + 5)..];
            line = line[..padAt];
        }
        foreach (var field in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = field.IndexOf('=');
            if (eq <= 0) return false;
            var name = field[..eq];
            var value = field[(eq + 1)..];
            var ok = name switch
            {
                "player" => int.TryParse(value, out player),
                "up" => Enum.TryParse(value, out up),
                "down" => Enum.TryParse(value, out down),
                "left" => Enum.TryParse(value, out left),
                "right" => Enum.TryParse(value, out right),
                _ => false,
            };
            if (!ok) return false;
        }
        if (player is < 0 or >= Players) return false;
        foreach (var k in (ReadOnlySpan<Key>)[up, down, left, right])
            if (k == Key.None || !Enum.IsDefined(k)) return false;
        keys = new KeyCluster(up, down, left, right);
        return true;
    }
}
