namespace Ragstick.Engine;

/// <summary>Runs inside every physics step, after the components' step callbacks (the physics world and its contacts).</summary>
public interface IStepSystem
{
    void Step(float stepLength);
}

/// <summary>Runs every frame after timed calls and routines, before late callbacks (tweens).</summary>
public interface IFrameSystem
{
    void Frame(float deltaTime, float unscaledDeltaTime);
}

/// <summary>Runs last in every frame, once destroyed objects are gone (drawing).</summary>
public interface IDrawSystem
{
    void Draw();
}
