namespace Ragstick.Engine.Input;

/// <summary>Told when the application is suspended (the window loses focus) and resumed.</summary>
public interface IApplicationPauseListener
{
    void OnApplicationPause(bool paused);
}
