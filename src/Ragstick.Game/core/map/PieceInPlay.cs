using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Starts a piece of a built map in play, as a play test of the map editor starts a tile: a switchable block
/// takes the switches' starting state, a conveyor looks for its block, a switch shows the starting state.
/// </summary>
public sealed class PieceInPlay : Component
{
    protected override void OnStart()
    {
        GetComponent<BlocRB>()?.init();
        GetComponent<avanceFunc>()?.Ready();
        if (GetComponent<cmdBlocRB>() is { } button)
        {
            button.searchOther();
            button.setCMD(true);
        }
    }
}
