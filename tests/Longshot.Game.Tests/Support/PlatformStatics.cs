using System.Runtime.CompilerServices;
using Longshot.Game;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Support;

internal static class PlatformStatics
{
    // Static events and instances of the platform's packages (hit events, the live scope) and of the
    // game's components must not leak from one host into the next, also in tests whose host never
    // runs the game's set-up.
    [ModuleInitializer]
    internal static void Register()
    {
        StaticInstances.Register(typeof(Engine).Assembly);
        StaticInstances.Register(typeof(GameSetup).Assembly);
    }
}
