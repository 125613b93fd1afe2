using Longshot.Game.Tests.Architecture.PlantedLoop.Returns;

namespace Longshot.Game.Tests.Architecture.PlantedLoop.Serves;

// One half of a loop planted for the layer test: it calls the other folder, which calls back.
internal static class Ping
{
    public static int Serve(int rally) => rally <= 0 ? 0 : Pong.Return(rally - 1) + 1;
}
