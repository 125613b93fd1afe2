using System.Runtime.CompilerServices;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Support;

internal static class PlatformStatics
{
    // Static events and instances of the platform's packages (hit events, the live scope) must not
    // leak from one host into the next.
    [ModuleInitializer]
    internal static void Register() => StaticInstances.Register(typeof(Engine).Assembly);
}
