using Longshot.Platform.Hosting;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

/// <summary>A headless host with one scene built by the test, loaded at a window size.</summary>
internal static class UiFixture
{
    public static HeadlessHost Host(Action<UiRect> build, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Register("Test", () => build(Ui.Canvas("Canvas"))));
        Resize(width, height);
        host.LoadScene("Test");
        host.Step();
        return host;
    }

    public static void Resize(int width, int height)
    {
        Device.ScreenWidth = width;
        Device.ScreenHeight = height;
    }
}
