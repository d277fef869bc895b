using System.Runtime.CompilerServices;
using Ragstick.Engine.Storage;

namespace Ragstick.Game.Tests.Support;

/// <summary>Points the default data folder of every world in these tests at a temporary folder, so no test touches the player's own data.</summary>
internal static class TestDataFolderGuard
{
#pragma warning disable CA2255 // the guard must be in place before any test creates a world
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() =>
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable,
            System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ragstick-game-tests", "default-data-" + Environment.ProcessId));
}
