namespace Ragstick.Engine.Input;

/// <summary>
/// Receives every pointer event at the start of the frame it arrives in, before any component runs
/// (the user interface routes them to the element under the pointer).
/// </summary>
public interface IPointerListener
{
    void OnPointerEvent(in PointerEvent e);
}
