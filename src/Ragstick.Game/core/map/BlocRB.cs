using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A block the switches open and close: solid in the switch state <see cref="defaultState"/>, open (no
/// collider, faded colours) in the other.
/// </summary>
public sealed class BlocRB : Component
{
    /// <summary>The delay between <see cref="init"/> and the block taking the switches' starting state.</summary>
    public const float InitDelay = 0.04f;

    /// <summary>The switch state in which the block is solid.</summary>
    public bool defaultState;

    /// <summary>The last switch state received.</summary>
    public bool OnOff;

    public SpriteRenderer? sp;
    public BoxCollider? bc;
    public SpriteRenderer? spInt;

    /// <summary>The colours of <see cref="sp"/>: solid, open.</summary>
    public Color[] stateCol = { Color.White, Color.White };

    /// <summary>The colours of <see cref="spInt"/>: solid, open.</summary>
    public Color[] stateCol2 = { Color.White, Color.White };

    /// <summary>A play starts: the block takes the switches' starting state (on) a moment later.</summary>
    public void init() => Schedule(secInit, InitDelay);

    public void secInit() => setCMD(true);

    /// <summary>The switches are in <paramref name="state"/>.</summary>
    public void setCMD(bool state)
    {
        var solid = state == defaultState;
        var look = solid ? 0 : 1;
        if (sp != null) sp.Color = ColourOf(stateCol, look);
        if (bc != null) bc.Enabled = solid;
        if (spInt != null) spInt.Color = ColourOf(stateCol2, look);
        OnOff = state;
    }

    private static Color ColourOf(Color[] colours, int index) => index < colours.Length ? colours[index] : Color.White;
}
