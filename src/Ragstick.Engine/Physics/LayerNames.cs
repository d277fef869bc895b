namespace Ragstick.Engine.Physics;

/// <summary>The names of the 32 physics layers, both ways; the game fills it from its layer data.</summary>
public sealed class LayerNames
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);

    public LayerNames()
    {
        for (var i = 0; i < Count; i++) names[i] = "";
    }

    /// <summary>Names a layer; a name already given to another layer moves to this one.</summary>
    public void Set(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        if (names[layer].Length > 0) numbers.Remove(names[layer]);
        if (numbers.TryGetValue(name, out var previous)) names[previous] = "";
        names[layer] = name;
        if (name.Length > 0) numbers[name] = layer;
    }

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The layer of that name, or -1.</summary>
    public int NumberOf(string name) => numbers.TryGetValue(name, out var n) ? n : -1;

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public LayerMask Mask(params string[] layerNames)
    {
        var mask = LayerMask.None;
        foreach (var name in layerNames)
        {
            var n = NumberOf(name);
            if (n < 0) Log.Warning($"Unknown physics layer '{name}' left out of a mask.");
            else mask = mask.With(n);
        }
        return mask;
    }
}
