namespace Ragstick.Engine.Physics;

/// <summary>
/// Which pairs of the 32 physics layers collide (symmetric). Built from a small text (see <see cref="Parse"/>)
/// so the game keeps its matrix as data.
/// </summary>
public sealed class CollisionMatrix
{
    private readonly uint[] rows = new uint[LayerNames.Count];

    /// <summary>A matrix in which every pair collides, or none does.</summary>
    public CollisionMatrix(bool collideAll = true)
    {
        if (collideAll) Array.Fill(rows, uint.MaxValue);
    }

    /// <summary>Raised after a change, so the physics world refilters its contacts.</summary>
    public event Action? Changed;

    public bool Collides(int layerA, int layerB) => (rows[layerA & 31] & (1u << (layerB & 31))) != 0;

    public void Set(int layerA, int layerB, bool collide)
    {
        SetQuiet(layerA & 31, layerB & 31, collide);
        Changed?.Invoke();
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask MaskOf(int layer) => new((int)rows[layer & 31]);

    private void SetQuiet(int a, int b, bool collide)
    {
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// Reads a matrix. Lines (applied in order, later lines win; '#' starts a comment):
    /// <c>layer N name</c> names layer N in <paramref name="names"/>;
    /// <c>default collide</c> or <c>default ignore</c> sets every pair;
    /// <c>collide A B : C D</c> and <c>ignore A B : C D</c> set every pair of a left and a right layer.
    /// Layers are numbers or names; <c>all</c> stands for every layer. A bad line is logged and skipped.
    /// </summary>
    public static CollisionMatrix Parse(string text, LayerNames names, GameLog? log = null)
    {
        var matrix = new CollisionMatrix();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var error = matrix.ApplyLine(line, names);
            if (error != null) Report(log, $"Collision matrix line {lineNumber} skipped ({error}): '{line}'");
        }
        return matrix;
    }

    private string? ApplyLine(string line, LayerNames names)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "layer":
                if (words.Length != 3 || !int.TryParse(words[1], out var n) || n is < 0 or >= LayerNames.Count)
                    return "expected 'layer N name' with N from 0 to 31";
                names.Set(n, words[2]);
                return null;
            case "default":
                if (words.Length != 2 || words[1] is not ("collide" or "ignore")) return "expected 'default collide' or 'default ignore'";
                Array.Fill(rows, words[1] == "collide" ? uint.MaxValue : 0u);
                return null;
            case "collide":
            case "ignore":
                var colon = Array.IndexOf(words, ":");
                if (colon < 2 || colon == words.Length - 1) return "expected 'A B : C D'";
                if (!TryReadLayers(words, 1, colon, names, out var left, out var bad)
                    || !TryReadLayers(words, colon + 1, words.Length, names, out var right, out bad))
                    return $"unknown layer '{bad}'";
                for (var a = 0; a < LayerNames.Count; a++)
                    if ((left & (1u << a)) != 0)
                        for (var b = 0; b < LayerNames.Count; b++)
                            if ((right & (1u << b)) != 0) SetQuiet(a, b, words[0] == "collide");
                return null;
            default:
                return $"unknown keyword '{words[0]}'";
        }
    }

    private static bool TryReadLayers(string[] words, int from, int to, LayerNames names, out uint set, out string bad)
    {
        set = 0;
        bad = "";
        for (var i = from; i < to; i++)
        {
            var w = words[i];
            if (w == "all") { set = uint.MaxValue; continue; }
            var n = int.TryParse(w, out var parsed) && parsed is >= 0 and < LayerNames.Count ? parsed : names.NumberOf(w);
            if (n < 0) { bad = w; return false; }
            set |= 1u << n;
        }
        return true;
    }

    private static void Report(GameLog? log, string message)
    {
        if (log != null) log.Error(message);
        else Log.Error(message);
    }
}
