/*
 * Gives tests a headless host whose single scene is already built, before any frame runs.
 */
namespace Quorvane.Host.Tests;

internal static class Hosts
{
    public static HostRuntime WithScene(Action<Scene> build)
    {
        var host = new HostRuntime(HostServices.Headless());
        host.RegisterScene("S", build);
        host.LoadScene("S");
        return host;
    }
}
