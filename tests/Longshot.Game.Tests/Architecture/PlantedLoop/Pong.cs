using Longshot.Game.Tests.Architecture.PlantedLoop.Serves;

namespace Longshot.Game.Tests.Architecture.PlantedLoop.Returns;

// The other half of the planted loop.
internal static class Pong
{
    public static int Return(int rally) => rally <= 0 ? 0 : Ping.Serve(rally - 1) + 1;
}
