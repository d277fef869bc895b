using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>A button of the tile palette: the kind it chooses and the picture it shows of it.</summary>
public sealed class tileButtonNum : Component
{
    public int num;
    public UiImage? picture;
}
